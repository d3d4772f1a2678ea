using System.Numerics;
using Engine;
using QVKit.LiveOps;
using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Board.Grinders;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Grinders;

/// <summary>Grinders in a record change nothing in play: the booted game builds none and holds no cell for them.</summary>
[Trait("Category", "Game")]
public sealed class GrindersInPlayTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private BoardSystem Board => _board.Board;

    /// <summary>Two blocks over their gates; a grinder between them whose arms lie across the red block's road down.</summary>
    private static TintoraLevelData Level(bool withGrinders)
    {
        var level = Grid("....", "....", "....")
            .With(Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 3, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0), Gate(Directions.Down, 3, 0, color: GameColors.Blue));
        if (withGrinders)
        {
            level.BoardGenerationData.GrinderCreationData.Grinders =
            [
                GrinderEditorVisualTests.Record(1, 1, (Directions.Left, 1), (Directions.Down, 1), (Directions.Right, 2)),
            ];
        }
        return level;
    }

    /// <summary>Plays the two drags; after the load and after each drag: every cell's occupancy and every block's place, and the completions.</summary>
    private List<string> Play(bool withGrinders)
    {
        _board.Play(Level(withGrinders), 5);
        var trace = new List<string> { Snapshot() };
        foreach (var (from, to) in new[] { ((0.5f, 2.5f), (0.5f, 0.2f)), ((3.5f, 2.5f), (3.5f, 0.2f)) })
        {
            _board.Kit.Host.PointerDown(_board.Screen(from.Item1, from.Item2));
            _board.Kit.Host.RunFrames(1);
            _board.Kit.Host.PointerMove(_board.Screen(to.Item1, to.Item2));
            _board.Kit.Host.RunFrames(60);
            _board.Kit.Host.PointerUp();
            _board.Kit.Host.RunFrames(30);
            trace.Add(Snapshot());
        }
        trace.Add($"completions {StandInCalls.All.Count(c => c.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelComplete))))}");
        trace.Add($"grinders {SceneGrinders()}");
        return trace;
    }

    private string Snapshot()
    {
        var cells = string.Join("", Enumerable.Range(0, Board.Tiles.Rows).SelectMany(r =>
            Enumerable.Range(0, Board.Tiles.Columns).Select(c => Board.Tiles.GetTileOrNull(r, c)?.IsOccupied == true ? 'x' : '.')));
        var blocks = string.Join(";", Board.Blocks.BlocksOnBoard.Select(b => $"{b.GetColor()}@{b.GetPosition()}"));
        return $"{cells} | {blocks} | complete {Board.IsLevelCompleteReported}";
    }

    private static int SceneGrinders() => Runtime.Current.Scenes.FindComponents<Grinder>(includeInactive: true).Count;

    [Fact]
    public void A_level_with_grinder_records_plays_exactly_as_the_same_level_without_them()
    {
        var with = Play(withGrinders: true);
        var without = Play(withGrinders: false);

        Assert.Equal(without, with);
        Assert.Equal("completions 1", with[^2]);
        Assert.Equal("grinders 0", with[^1]);
        // Before the drags no cell but the two blocks' is held: the grinder's cell and its arms' are free.
        Assert.Equal("........x..x", with[0][..12]);
    }
}
