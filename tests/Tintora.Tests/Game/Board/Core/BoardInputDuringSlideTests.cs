/*
 * Starts the kit with its shipped start, wins level 1 with a recorded solution and steps frame by
 * frame through the camera transition to level 2. The loop gathers what happens in any frame into
 * flags, and the checks come after the slide, so a brief lapse in the middle is still caught.
 */
using System.Numerics;
using Tintora.Core;
using Tintora.Level.Solutions;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>The shipped start: level 1 won slides into level 2, and the board takes no finger until the slide ends.</summary>
[Trait("Category", "Game")]
[Collection("Runtime")]
public sealed class BoardInputDuringSlideTests
{
    [Fact]
    public void Input_stays_off_for_the_whole_slide_a_touch_on_the_arriving_board_selects_nothing_and_input_is_on_after()
    {
        using var kit = new KitHost(shippedStart: true);
        kit.RunUntilInitialized();
        var probe = new HomeScreenProbe(kit);
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is not null && probe.Board.IsLevelInPlay, 600, "Level 1 in play");
        var board = probe.Board;
        var root = ((TintoraController)kit.Registry.GameStateSystem.CurrentGameController!).GameRefs!.BoardRoot!;
        // Read before the win, because the root moves during the slide and this resting position
        // is what its distance is measured from.
        var home = root.Position;
        var cameras = kit.Registry.CameraSystem;

        probe.WinWithRecordedSolution(1);
        kit.Host.RunUntil(() => cameras.IsTransitionActive, 600, "Slide started");

        var inputDuringSlide = false;
        var touched = false;
        var selected = false;
        var frames = 0;
        while (cameras.IsTransitionActive)
        {
            inputDuringSlide |= board.InputEnabled;
            // In the slide's last moments the arriving board is nearly home: a finger on its first block.
            if (!touched && board.ActiveLevelData?.LevelId == 2 && Vector3.Distance(root.Position, home) < 0.3f)
            {
                var block = board.Blocks.BlocksOnBoard[0];
                // Half a cell is added to reach the inside of the block's first cell rather than
                // its corner.
                kit.Host.PointerDown(SolutionReplayer.BoardToScreen(board, block.GetPosition() + new Vector2(0.5f)));
                touched = true;
            }
            kit.Host.Step();
            // Checked after every step, since a block selected and released again within the slide
            // would not show at the end.
            selected |= board.Blocks.SelectedBlock is not null;
            Assert.True(++frames < 600, "The slide did not end.");
        }
        kit.Host.PointerUp();
        kit.Host.Step();

        // Without this check the test could pass with no touch made at all.
        Assert.True(touched, "The arriving board never came near home during the slide.");
        Assert.False(inputDuringSlide);
        Assert.False(selected);
        Assert.Null(board.Blocks.SelectedBlock);
        Assert.True(board.InputEnabled);
        Assert.True(board.IsLevelInPlay);
    }
}
