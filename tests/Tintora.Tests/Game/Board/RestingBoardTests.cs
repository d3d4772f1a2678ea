/*
 * Plays the same scenario twice, with ComponentsRest off and on, and demands identical boards
 * after each recorded frame. Each test has a local Run that sets the flag, plays the scenario and
 * fills a BoardRun; AssertSame then compares the two, the run without resting being the expected
 * one. Scenarios come from recorded solutions, scripted pointer input and direct calls on blocks.
 * Checks on IsResting before the interaction show that the flag took effect, since two runs that
 * never rested would match trivially. The runs must be deterministic, so random effects are
 * reseeded while recording.
 */
using System.Numerics;
using Engine;
using Tintora.Board;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using Tintora.Tests.Game.Board.Core;
using Tintora.Tests.Game.Level.Solutions;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board;

/// <summary>
/// Blocks at rest leave the frame passes. A block left resting when something moves it would show as a difference
/// from the same run with resting turned off: every frame, every object of the board is compared between the two.
/// </summary>
[Trait("Category", "Game")]
public sealed class RestingBoardTests
{
    private static string LevelsRoot => Path.Combine(KitHost.ShippedContent, "Levels");

    /// <summary>Drags with exits, one-axis and double blocks (layers leaving), stripes, toggling, frozen, shrinking and
    /// colour-switching gates, moving gate blockers and bracketed groups, all through the real input.</summary>
    [Theory]
    [Trait("Category", "Game")]
    [InlineData("Main/level-19.json")]
    [InlineData("Main/level-43.json")]
    [InlineData("Main/level-49.json")]
    [InlineData("Main/level-52.json")]
    [InlineData("Main/level-58.json")]
    [InlineData("Main/level-64.json")]
    public void Replaying_a_level_looks_the_same_frame_by_frame_with_and_without_resting(string level)
    {
        var file = Path.Combine(LevelsRoot, level);
        var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));

        // Builds a complete game per call, so nothing carries over from one run to the other but
        // the level file and the parsed solution.
        BoardRun Run(bool rest)
        {
            using var game = new ReplayHarness();
            // Set before the level is played, so the blocks live under the chosen mode from their
            // first frame.
            game.Kit.Host.Runtime.ComponentsRest = rest;
            var run = new BoardRun();
            var record = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs).LoadForBoard(file);
            game.Play(record);
            var root = game.Board.BoardRoot!;
            var replayer = SolutionReplayer.ForBoard(solution, game.Board);
            // Advance sets the pointer and the Step after it lets the game react; a true result
            // means the solution is played out. The cap of 400 frames per drag, so 4000 for ten
            // drags, ends a replay that gets stuck.
            for (var frame = 0; frame < solution.Drags.Count * 400 && !replayer.Advance(game.Kit.Host.Pointer); frame++)
            {
                game.Kit.Host.Step();
                run.Take(root);
            }
            // Another 90 frames are recorded so that motion still under way after the last drag is
            // compared too.
            for (var i = 0; i < 90; i++)
            {
                game.Kit.Host.Step();
                run.Take(root);
            }
            // Without this, two runs that got stuck in the same way would compare as equal.
            Assert.True(game.Board.IsLevelCompleteReported, $"{level} was not finished (resting {rest}).");
            return run;
        }

        BoardRun.AssertSame(Run(rest: false), Run(rest: true));
    }

    [Fact]
    [Trait("Category", "Game")]
    public void On_a_board_waiting_for_a_touch_every_block_and_its_movement_rest_and_a_drag_wakes_the_dragged_one()
    {
        using var game = new ReplayHarness();
        var file = Path.Combine(LevelsRoot, "Main/level-40.json");
        game.Play(LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs).LoadForBoard(file));
        // Gives the board 120 frames to settle, since blocks can only rest once they have stopped
        // moving.
        game.Kit.Host.RunFrames(120);
        var blocks = game.Board.Blocks.BlocksOnBoard;

        Assert.All(blocks, b => Assert.True(b.IsResting && b.Movement.IsResting, $"block {b.Id} is awake"));

        var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
        var replayer = SolutionReplayer.ForBoard(solution, game.Board);
        BaseBlock? dragged = null;
        // The drag needs some frames to pick up its block, so input is fed until one is selected,
        // for at most 20 frames.
        for (var i = 0; i < 20 && dragged is null; i++)
        {
            replayer.Advance(game.Kit.Host.Pointer);
            game.Kit.Host.Step();
            dragged = game.Board.Blocks.SelectedBlock;
        }
        Assert.NotNull(dragged);
        // One more frame passes before the check, so the dragged block must still be awake after a
        // full update and not just at the moment of selection.
        game.Kit.Host.Step();
        Assert.False(dragged.Movement.IsResting);
        Assert.False(dragged.IsResting);
        // Members of a group whose parent is the dragged block are left out, because they move
        // with it. The others must not be woken by a drag elsewhere.
        Assert.All(blocks.Where(b => b != dragged && b.ConnectedBlockData.ParentBlock != dragged), b => Assert.True(b.Movement.IsResting));
    }

    /// <summary>Touches through the real input on boards that rested first: a press on a block standing in its gate
    /// (it leaves on the first frame of the drag), a push into another block, a bracketed group dragged and dropped.</summary>
    [Theory]
    [Trait("Category", "Game")]
    [InlineData("press a block in its gate")]
    [InlineData("push into a block")]
    [InlineData("drag a group")]
    public void A_touch_on_a_resting_board_looks_the_same_with_and_without_resting(string what)
    {
        BoardRun Run(bool rest)
        {
            using var board = new KitBoard();
            board.Kit.Host.Runtime.ComponentsRest = rest;
            // The last arm is the group: a parent record at (0, 1) whose connected blocks fill
            // cells (0, 1) and (1, 1), with a separate blue block at (3, 2).
            var level = what switch
            {
                "press a block in its gate" => Grid("...", "...", "...").With(Block(BlockShapeType.Rectangle_2x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue))
                    .With(Gate(Directions.Down, 0, 0, 2)),
                "push into a block" => Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 3, 0, GameColors.Blue)),
                _ => Grid("....", "....", "....").With(Block(BlockShapeType.Square_1x1, 3, 2, GameColors.Blue), new BlockData
                {
                    ShapeType = BlockShapeType.ConnectedBlock_1,
                    TilePosition = new Vector2Int(0, 1),
                    Colors = [GameColors.Red],
                    ConnectionData = new BlockConnectionData
                    {
                        EstablishConnection = true,
                        ConnectedBlocks = [Block(BlockShapeType.Square_1x1, 0, 1, GameColors.Blue), Block(BlockShapeType.Square_1x1, 1, 1, GameColors.Green)],
                    },
                }),
            };
            board.Play(level, 1);
            var host = board.Kit.Host;
            var root = board.Board.BoardRoot!;
            var run = new BoardRun();
            // Records after each step, so a difference lasting a single frame is still caught.
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    host.Step();
                    run.Take(root);
                }
            }
            Frames(120);
            // With resting on, all blocks must be at rest before the touch; with it off, at least
            // one must be awake.
            Assert.Equal(rest, board.Board.Blocks.BlocksOnBoard.All(b => b.IsResting));
            // Points are in cells, with x.5 at a cell's middle. The first case presses and moves
            // to the same point, the second drags from column 0 into the blue block at column 3,
            // and the third grabs the group's cell (1, 1) and moves it two columns and one row, to
            // (3, 0).
            var (from, to) = what switch
            {
                "press a block in its gate" => ((0.5f, 0.5f), (0.5f, 0.5f)),
                "push into a block" => ((0.5f, 0.5f), (3.9f, 0.5f)),
                _ => ((1.5f, 1.5f), (3.5f, 0.5f)),
            };
            host.PointerDown(board.Screen(from.Item1, from.Item2));
            // The press is held for two frames before the pointer moves, so press and movement
            // reach the game in different frames.
            Frames(2);
            host.PointerMove(board.Screen(to.Item1, to.Item2));
            Frames(40);
            host.PointerUp();
            // Frames after the release cover the drop, giving 120 + 2 + 40 + 60 = 222 recorded
            // frames per run.
            Frames(60);
            return run;
        }

        BoardRun.AssertSame(Run(rest: false), Run(rest: true));
    }

    /// <summary>Blocks moved without a drag: punched, magnetised and hit by a rocket (whole or their outer layer), the board moved and turned, a
    /// block turned from outside.</summary>
    [Theory]
    [InlineData("punch")]
    [InlineData("punch the outer layer")]
    [InlineData("magnet")]
    [InlineData("magnet on the outer layer")]
    [InlineData("rocket")]
    [InlineData("rocket on the outer layer")]
    [InlineData("move the board")]
    [InlineData("turn a block")]
    public void A_booster_hit_or_a_board_move_looks_the_same_with_and_without_resting(string what)
    {
        BoardRun Run(bool rest)
        {
            using var board = new BlocksBoardFixture();
            board.Host.Runtime.ComponentsRest = rest;
            // Two colours with a double layer, so a hit can take the outer layer and leave a block
            // behind. It becomes blocks[1]; the two-cell block is blocks[0] and the green one
            // blocks[2].
            var outer = Block(BlockShapeType.Square_1x1, 2, 0, GameColors.Red, GameColors.Blue);
            outer.LayerType = BlockLayerType.Double;
            board.Load(Grid("....", "....").With(Block(BlockShapeType.Rectangle_2x1, 0, 0), outer, Block(BlockShapeType.Square_1x1, 3, 1, GameColors.Green))
                .With(Gate(Directions.Down, 0, 0, 4)));
            var run = new BoardRun();
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    // Steps one frame of 0.01 at a time, so the 100 settling frames make one
                    // second and both runs see the same times.
                    board.Host.RunFrames(1, 0.01);
                    run.Take(board.Root);
                }
            }
            Frames(100);
            // Checked block by block: with resting off each one must be awake, not just some.
            Assert.All(board.Blocks, b => Assert.Equal(rest, b.IsResting));
            // A copy taken before the hit, so the indexes below stay valid when a block leaves the
            // board.
            var blocks = board.Blocks.ToArray();
            switch (what)
            {
                case "punch":
                    blocks[0].OnGotPunched();
                    break;
                case "punch the outer layer":
                    blocks[1].OnGotPunched();
                    break;
                case "magnet":
                    blocks[2].OnMagnetized([blocks[2]]);
                    break;
                case "magnet on the outer layer":
                    blocks[1].OnMagnetized([blocks[1]]);
                    break;
                case "rocket":
                    blocks[2].OnRocketHit(false);
                    break;
                case "rocket on the outer layer":
                    blocks[1].OnRocketHit(false);
                    break;
                case "turn a block":
                    // Turned from outside, a block eases back to its rest rotation.
                    blocks[0].Transform.LocalRotation = Rotations.Euler(0f, 0f, 8f);
                    break;
                default:
                    // The blocks are not touched themselves, only their parent, so resting ones
                    // must still follow. The move and the turn come ten frames apart, which makes
                    // the second change arrive on its own.
                    board.Root.LocalPosition += new Vector3(0.5f, 0.25f, 0f);
                    Frames(10);
                    board.Root.LocalRotation = Rotations.Euler(0f, 0f, 10f);
                    break;
            }
            Frames(120);
            return run;
        }

        BoardRun.AssertSame(Run(rest: false), Run(rest: true));
    }

    /// <summary>Every frame's world placement and activity of every object under a board root.</summary>
    private sealed class BoardRun
    {
        /// <summary>
        /// One list per frame, holding the objects in the order Walk visits them; AssertSame pairs
        /// entries by index and relies on that order.
        /// </summary>
        private readonly List<List<(string Path, string State)>> _frames = [];

        public void Take(Transform root)
        {
            var frame = new List<(string, string)>();
            Walk(root, root.SceneObject.Name, frame);
            _frames.Add(frame);
        }

        /// <summary>
        /// Compares counts before contents, so the indexing stays in range and a missing object is
        /// reported as such. It stops at the first difference, the earliest frame where the runs
        /// part, which is nearest to the cause.
        /// </summary>
        public static void AssertSame(BoardRun expected, BoardRun actual)
        {
            Assert.Equal(expected._frames.Count, actual._frames.Count);
            for (var f = 0; f < expected._frames.Count; f++)
            {
                var e = expected._frames[f];
                var a = actual._frames[f];
                Assert.True(e.Count == a.Count, $"frame {f}: {e.Count} objects without resting, {a.Count} with it");
                for (var i = 0; i < e.Count; i++)
                {
                    // The path is compared along with the state, so objects that swapped places in
                    // the hierarchy fail even if their placements match.
                    if (e[i] != a[i])
                    {
                        Assert.Fail($"frame {f}: {e[i].Path} is {e[i].State} without resting and {a[i].State} with it ({a[i].Path})");
                    }
                }
            }
        }

        private static void Walk(Transform t, string path, List<(string, string)> into)
        {
            // The bursts throw their pieces at random: both runs draw the same numbers.
            if (t.SceneObject.GetComponent<BreakEffect>() is { } burst && ReferenceEquals(burst.Random, Random.Shared))
            {
                // The seed is the number of objects already recorded this frame, which is the same
                // in both runs as long as their hierarchies match. A burst is reseeded only while
                // it still uses Random.Shared; doing it each frame would restart its sequence.
                burst.Random = new Random(into.Count);
            }
            var m = t.LocalToWorldMatrix;
            // World matrices are used so that a moved or turned parent shows in its children too.
            // The R format keeps each float's exact value, so there is no tolerance: a difference
            // in the last bit fails. The fourth column is left out, as it is constant for a
            // transform made of movement, rotation and scale.
            into.Add((path, $"{t.SceneObject.ActiveInHierarchy} {m.M11:R} {m.M12:R} {m.M13:R} {m.M21:R} {m.M22:R} {m.M23:R} {m.M31:R} {m.M32:R} {m.M33:R} {m.M41:R} {m.M42:R} {m.M43:R}"));
            for (var i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                // Children follow their parent depth first, and the growing path tells in a
                // failure message which object differed.
                Walk(child, $"{path}/{child.SceneObject.Name}", into);
            }
        }
    }
}
