/*
 * Checks how the board hub follows a loaded level from build to completion. The tests load a
 * hand-built grid through KitBoard, call CheckForLevelCompletionOrFailure themselves and read
 * LevelComplete calls from the shared StandInCalls log. KitBoard.Play empties that log after
 * loading, so a count covers only what happened since the latest Play.
 */
using QVKit.LiveOps;
using QVKit.Frame;
using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Core;

[Trait("Category", "Game")]
public sealed class BoardSystemTests : IDisposable
{
    private readonly KitBoard _board = new();

    private KitHost Kit => _board.Kit;

    private BoardSystem Board => _board.Board;

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Zero frames instead of KitBoard's default of one, so the asserts see the state the load
    /// itself leaves.
    /// </summary>
    private void Play(TintoraLevelData level) => _board.Play(level, 0);

    [Fact]
    public void A_kit_load_builds_the_active_record_on_the_board_and_turns_input_on()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 2)));

        Assert.Single(Board.Blocks.BlocksOnBoard);
        Assert.Single(Board.Gates.ExitGates);
        Assert.Equal(3, Configs.GameConfigs.BlockSystemConfigs.GridColumns);
        Assert.True(Board.InputEnabled);
        Assert.False(Board.IsLevelComplete());
    }

    [Fact]
    public void The_last_block_taken_off_completes_the_level_once_through_the_kit_and_turns_input_off()
    {
        Play(Grid("...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0)).With(Gate(Directions.Down, 0, 0, 2)));
        var block = Board.Blocks.BlocksOnBoard[0];

        // With the block still on the board this check must report nothing; the two after the
        // removal must add up to one report.
        Board.CheckForLevelCompletionOrFailure();
        Assert.DoesNotContain(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete)), StandInCalls.All);
        Board.Blocks.RemoveBlockFromBoard(block);
        Board.CheckForLevelCompletionOrFailure();
        Board.CheckForLevelCompletionOrFailure();

        Assert.Equal(1, StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete)))));
        Assert.False(Board.InputEnabled);
    }

    [Fact]
    public void A_block_whose_colour_no_gate_carries_does_not_hold_the_level_open()
    {
        // The blue block stays on the board, yet the level completes because the only gate has
        // another colour.
        Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 2, 1, GameColors.Blue)).With(Gate(Directions.Down, 0, 0)));

        Board.CheckForLevelCompletionOrFailure();

        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete)), StandInCalls.All);
    }

    [Fact]
    public void A_new_level_clears_the_completion_so_it_can_report_again()
    {
        var empty = Grid("..");
        Play(empty);
        Board.CheckForLevelCompletionOrFailure();
        Play(Grid(".."));

        Board.CheckForLevelCompletionOrFailure();

        // The second Play emptied the log, so this one call belongs to the second level; a
        // completion flag left over from the first would make it zero.
        Assert.Equal(1, StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete)))));
    }
}
