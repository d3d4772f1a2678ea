/*
 * Drives the block movement components frame by frame and checks lifting, dropping, tilting and
 * sliding round corners. A movement sits on the block object and asks a fake handler whether a
 * step is free, where the model is, and to whom it reports motion. The block object carries the
 * logical position, while the child model can trail behind it, which is how a drop takes effect at
 * once yet looks like a glide. Tests follow the order of a real drag: place, start, optionally
 * drag, let frames run, then end. Time moves just when the host is stepped, so durations translate
 * into frame counts.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Movement;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

public sealed class BlockMovementTests : IDisposable
{
    /// <summary>
    /// Length of one simulated frame in seconds; at 0.01, the 0.1 s lift takes about 10 frames.
    /// </summary>
    private const double Frame = 0.01;

    private readonly TestHost _host = new();
    private readonly FakeBlock _block = new();
    private readonly SceneObject _object = new("Block");
    private readonly Transform _model;

    /// <summary>
    /// Shared by the tests here, so none of them may change it. The durations are short multiples
    /// of the frame, and linear easing keeps heights easy to predict. The time of a corner slide is
    /// not set, so the corner test reads it from here instead of assuming a number.
    /// </summary>
    private static readonly BlockSystemConfigs _configs = new()
    {
        BlockLiftHeight = 0.3f,
        BlockLiftDuration = 0.1f,
        BlockLiftEase = Ease.Linear,
        InitialPositionBeforeBounce = new Vector3(0f, 0.3f, 0f),
        InitialBounceDuration = 0.05f,
        BlockBounceHeight = 0.1f,
        BlockBounceUpDuration = 0.05f,
        BlockBounceUpEase = Ease.Linear,
        BlockBounceDownDuration = 0.1f,
        BlockBounceDownEase = Ease.Linear,
        TiltSensitivityThreshold = 0.001f,
        TiltSpeed = 10f,
        MaxTiltAngle = 8f,
    };

    public BlockMovementTests()
    {
        // The model is a child of the block object, so its world position is the block's position
        // plus its own offset. The handler gets it before a movement is created.
        _model = new SceneObject("Models", parent: _object.Transform).Transform;
        _block.Model = _model;
    }

    public void Dispose() => _host.Dispose();

    private T Movement<T>(Vector2 at)
        where T : BaseBlockMovement, new()
    {
        // Initialisation comes before placement, so the movement has its handler and settings when
        // the position is set. The Y of the vector is the board's z axis.
        var movement = _object.AddComponent<T>();
        movement.Initialize(_block, _configs);
        movement.SetPosition(at.X, at.Y);
        return movement;
    }

    /// <summary>
    /// Rounds to whole frames, because a quotient that lands just under a whole number would lose a
    /// frame if it were truncated.
    /// </summary>
    private void Run(double seconds) => _host.RunFrames((int)Math.Round(seconds / Frame), Frame);

    /// <summary>Model heights over the next <paramref name="seconds"/>, one per frame.</summary>
    private List<float> ModelHeights(double seconds)
    {
        var heights = new List<float>();
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            // The frame runs before the reading, so the first height is the one after one frame,
            // not the height at the call.
            _host.Step(Frame);
            heights.Add(_model.Position.Y);
        }
        return heights;
    }

    [Fact]
    public void The_drag_start_lifts_the_block_and_the_drop_sets_it_back_on_the_board()
    {
        var movement = Movement<BlockMovementBothAxis>(new Vector2(1f, 1f));

        movement.OnMoveStart(new Vector2(1.5f, 1.5f));
        Run(0.2);
        Assert.Equal(0.3f, _object.Transform.Position.Y, 4);
        // Taking hold at (1.5, 1.5) lifts the block but does not pull it from its cell at (1, 1).
        Assert.Equal(new Vector2(1f, 1f), movement.GetPositionXZ());

        movement.OnMoveEnded(false);
        // No frame runs after the drop, so the block object itself must be at board height
        // immediately.
        Assert.Equal(0f, _object.Transform.Position.Y);
    }

    [Theory]
    [InlineData(2.5f, false, 2)]
    [InlineData(3.5f, false, 4)]
    [InlineData(2.51f, true, 3)]
    [InlineData(3.5f, true, 4)]
    public void A_drop_rounds_to_the_nearest_cell_and_bounces_the_model_except_at_a_gate(float x, bool atGate, int column)
    {
        var movement = Movement<BlockMovementHorizontalOnly>(new Vector2(x, 1f));
        movement.OnMoveStart(new Vector2(x, 1.5f));
        Run(0.2);

        movement.OnMoveEnded(atGate);
        var heights = ModelHeights(0.4);

        Assert.Equal(new Vector2(column, 1f), movement.GetPositionXZ());
        if (atGate)
        {
            // No bounce: the model only comes down from the lift, onto the board.
            Assert.Null(movement.DropSequence);
            // Pairs each height with the next one and allows no rise beyond float noise.
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-6f));
            Assert.Equal(0f, heights[^1]);
        }
        else
        {
            // Down from the lifted height onto the board, up again to the bounce height, then at rest.
            Assert.True(heights[0] > 0.2f);
            var landed = heights.FindIndex(h => h < 0.001f);
            // The fall is set to 0.05 s, about 5 frames, so 10 leaves slack. The lower bound
            // matters as well: the search gives -1 if the model does not land.
            Assert.InRange(landed, 0, 10);
            Assert.Equal(_configs.BlockBounceHeight, heights.Skip(landed).Max(), 2);
            Assert.Equal(0f, heights[^1]);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dropped_block_is_placed_on_its_cell_at_once_but_seen_to_glide_there(bool atGate)
    {
        var movement = Movement<BlockMovementBothAxis>(new Vector2(1f, 1f));
        movement.OnMoveStart(new Vector2(1.5f, 1.5f));
        Run(0.2);
        // Moves the block off its cell directly, without a drag, to (1.4, 0.7) at lifted height,
        // so the drop has a visible distance to cover.
        _object.Transform.LocalPosition = new Vector3(1.4f, _object.Transform.LocalPosition.Y, 0.7f);
        var seen = _model.Position;

        movement.OnMoveEnded(atGate);

        Assert.Equal(new Vector2(1f, 1f), movement.GetPositionXZ());
        // The block jumps from (1.4, 0.3, 0.7) to (1, 0, 1), so the model has to take up the
        // difference of (0.4, 0.3, -0.3) to stay where it was seen.
        Assert.True(Vector3.Distance(seen, _model.Position) < 1e-5f, $"seen at {seen}, drawn at {_model.Position}");
        Run(0.4);
        Assert.Equal(new Vector3(1f, 0f, 1f), _model.Position);
    }

    [Fact]
    public void Picking_the_block_up_again_cuts_the_landing_bounce_short_with_the_model_in_place()
    {
        var movement = Movement<BlockMovementBothAxis>(new Vector2(1f, 1f));
        movement.OnMoveStart(new Vector2(1.5f, 1.5f));
        Run(0.2);
        movement.OnMoveEnded(false);
        // After 0.06 s the 0.05 s fall is over and the bounce is on its way up; the next check
        // makes sure there is a bounce to cut short.
        Run(0.06);
        Assert.NotEqual(0f, _model.LocalPosition.Y);

        movement.ResetBlock();

        // Reading 30 frames, not one, shows that no leftover tween moves the model later.
        Assert.All(ModelHeights(0.3), h => Assert.Equal(0f, h));
    }

    [Fact]
    public void A_dragged_block_leans_into_its_motion_and_turns_back_to_rest_after_the_drop()
    {
        var movement = Movement<BlockMovementHorizontalOnly>(new Vector2(0f, 0f));
        movement.OnMoveStart(new Vector2(0.5f, 0.5f));
        movement.OnDrag(new Vector2(5.5f, 0.5f));
        Run(0.15);

        // Moving toward +x leans about -z: the leading side dips.
        var lean = Rotations.ToEuler(_object.Transform.LocalRotation);
        // The lower limit is the 8 degree maximum tilt plus a little float slack; the upper one
        // demands a clear lean. There is no motion along z, so the lean about x stays zero.
        Assert.InRange(NormalisedDegrees(lean.Z), -8.01f, -2f);
        Assert.Equal(0f, NormalisedDegrees(lean.X), 2);

        movement.OnMoveEnded(false);
        Run(BaseBlockMovement.RotateBackDuration + 0.01);
        // The dot product with the identity is the cosine of half the remaining angle, so this
        // bound allows about half a degree.
        Assert.True(Quaternion.Dot(Quaternion.Identity, _object.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void A_block_stopped_just_short_of_a_free_row_is_slid_onto_it_and_then_goes_on_sideways()
    {
        var movement = PullPastCorner(fingerX: 3.5f);

        _host.Step(Frame);
        Assert.True(movement.IsLerping);
        // Two frames beyond the slide's duration make sure it has ended before the row is checked.
        Run(_configs.BlockMoveAroundDuration + 0.02);

        Assert.False(movement.IsLerping);
        Assert.Equal(2f, movement.GetPositionXZ().Y, 3);
        Run(0.3);
        // The wall stands on row 1 alone, so once the block is on row 2 the pull to the right can
        // carry it on.
        Assert.True(movement.GetPositionXZ().X > 2.5f);
        Assert.Equal(_block.Reports[^1].To, movement.GetPositionXZ());
    }

    [Fact]
    public void A_corner_slide_toward_a_goal_far_from_the_finger_is_reported_whole_in_its_first_frame()
    {
        var movement = PullPastCorner(fingerX: 6.5f);

        _host.Step(Frame);

        // With the finger this far away the slide is over within the first frame, unlike the
        // nearer pull, which is still sliding after one step.
        Assert.False(movement.IsLerping);
        Assert.Equal(new Vector2(2f, 2f), movement.GetPositionXZ());
        Assert.Equal(new Vector2(2f, 2f), _block.Reports[^1].To);
    }

    /// <summary>
    /// A wall right of the block at row 1; the block lies at z = 1.6, 0.4 short of the free row above, and the finger
    /// pulls right (to <paramref name="fingerX"/>) and a little up.
    /// </summary>
    private BlockMovementBothAxis PullPastCorner(float fingerX)
    {
        _block.Walls.Add((3, 1));
        var movement = Movement<BlockMovementBothAxis>(new Vector2(2f, 1.6f));
        movement.OnMoveStart(new Vector2(2.5f, 2.1f));
        // From where it took hold, the finger moves 0.4 up, exactly the gap to row 2, and right by
        // 1 for a finger at 3.5 or by 4 for one at 6.5.
        movement.OnDrag(new Vector2(fingerX, 2.5f));
        return movement;
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so a lean read as 352 becomes -8: 352
    /// + 540 = 892, the remainder by 360 is 172, less 180 is -8. Inputs below -540 would fall
    /// outside the range, as the remainder keeps its sign.
    /// </summary>
    private static float NormalisedDegrees(float degrees) => ((degrees + 540f) % 360f) - 180f;

    /// <summary>A one-cell block on an open board with the given cells taken; records what the movement reports.</summary>
    private sealed class FakeBlock : IBlockMovementHandler
    {
        public Transform? Model { get; set; }

        public HashSet<(int Column, int Row)> Walls { get; } = [];

        public List<(Vector2 From, Vector2 To)> Reports { get; } = [];

        /// <summary>
        /// Looks at the walls on each call, so a test may add them after the block is created.
        /// </summary>
        public bool CanIMove(Directions direction, Vector2 p) => OneCellBoard.CanMove(Walls, direction, p);

        public void OnMoved(Vector2 from, Vector2 to) => Reports.Add((from, to));

        public void OnCantMove(Directions direction, float force)
        {
        }

        public Transform? GetModelTransform() => Model;
    }
}
