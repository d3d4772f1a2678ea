/*
 * Tests the choice of a powerup's target: blocks are grouped by the mechanic type Classify gives
 * them, a type is drawn by weight, and then a block from that type's group. Load puts level
 * records on a bare board and hands back the live blocks in record order, which lets tests name a
 * block by index. Where the outcome hangs on chance, a seeded Random or FixedDraw makes it
 * repeatable. The caller type matters too, as planes and propellers refuse some blocks that
 * rockets accept.
 */
using QVKit.Level;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Powerups;
using Tintora.Level;
using static Tintora.Board.Powerups.PowerupBlockSelectorUtility;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Powerups;

public sealed class PowerupBlockSelectorUtilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// blocks.
    /// </summary>
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private static BlockData Plain(int column, int row) => Block(BlockShapeType.Square_1x1, column, row);

    private static BlockData Striped(int column, int row)
    {
        var record = Block(BlockShapeType.Square_1x1, column, row);
        record.TextureType = BlockTextureType.Stripe;
        return record;
    }

    /// <summary>
    /// Changes the record in place and returns the same instance, so the call can be nested inside
    /// Load.
    /// </summary>
    private static BlockData With(BlockData record, Action<BlockData> change)
    {
        change(record);
        return record;
    }

    /// <summary>
    /// The grid has 6 columns and 4 rows, which bounds the cells a record may use. The result is a
    /// copy of the board's list, so its indexes hold even if blocks later leave the board.
    /// </summary>
    private List<BaseBlock> Load(params BlockData[] blocks)
    {
        _board.Load(Grid("......", "......", "......", "......").With(blocks).With(Gate(Directions.Down, 0, 0, 1)));
        return [.. _board.Blocks];
    }

    /// <summary>Answers the type draw with <paramref name="r"/> and every block draw with 0.</summary>
    private sealed class FixedDraw(int r) : Random
    {
        /// <summary>
        /// Flips on the first call, so one instance serves one choice; in a second choice the type
        /// draw would get minValue instead of r.
        /// </summary>
        private bool _typeDrawn;

        public override int Next(int minValue, int maxValue)
        {
            if (_typeDrawn)
            {
                return minValue;
            }
            _typeDrawn = true;
            // Fails the test if the selector asks for a range without r. As maxValue is exclusive,
            // r = 4 needs a maxValue of at least 5.
            Assert.InRange(r, minValue, maxValue - 1);
            return r;
        }
    }

    [Fact]
    public void A_type_of_weight_0_is_never_chosen_beside_one_of_weight_5()
    {
        // The plain blocks come first, so a zero weight that still caught the lowest draw would
        // return one of them instead of blocks[2].
        var blocks = Load(Plain(0, 0), Plain(1, 0), Striped(2, 0));
        var weights = new Dictionary<MechanicTypes, int> { [MechanicTypes.Normal] = 0, [MechanicTypes.StripedBlock] = 5 };
        var random = new Random(7);

        for (var i = 0; i < 50; i++)
        {
            Assert.Same(blocks[2], GetRandomBlockByMechanicType(CallerType.Rocket, blocks, weights, random));
        }
    }

    [Theory]
    [InlineData(1, MechanicTypes.Normal)]
    [InlineData(2, MechanicTypes.StripedBlock)]
    [InlineData(3, MechanicTypes.StripedBlock)]
    [InlineData(4, MechanicTypes.StripedBlock)]
    public void Groups_are_weighed_in_the_order_their_types_are_first_met(int r, MechanicTypes expected)
    {
        // Normal is met first and takes draw 1; StripedBlock takes draws 2 to 4 of the total 4.
        // The second plain block joins the Normal group without adding to its weight.
        var blocks = Load(Plain(0, 0), Striped(1, 0), Plain(2, 0));
        var weights = new Dictionary<MechanicTypes, int> { [MechanicTypes.Normal] = 1, [MechanicTypes.StripedBlock] = 3 };

        var chosen = GetRandomBlockByMechanicType(CallerType.Plane, blocks, weights, new FixedDraw(r));

        Assert.Equal(expected, Classify(CallerType.Plane, chosen!));
    }

    [Fact]
    public void A_single_block_of_a_type_is_chosen_as_often_as_ten_of_another_of_equal_weight()
    {
        // Ten plain blocks fill row 0 and columns 0 to 3 of row 1; the striped one comes last, at
        // index 10.
        var records = Enumerable.Range(0, 10).Select(i => Plain(i % 6, i / 6)).Append(Striped(5, 3)).ToArray();
        var blocks = Load(records);
        var weights = new Dictionary<MechanicTypes, int> { [MechanicTypes.Normal] = 2, [MechanicTypes.StripedBlock] = 2 };
        var random = new Random(20261229);

        var single = Enumerable.Range(0, 4000).Count(_ => GetRandomBlockByMechanicType(CallerType.Propeller, blocks, weights, random) == blocks[10]);

        // Equal weights give the striped block about 2000 of 4000 draws, with a standard deviation
        // near 32, so the bounds lie more than four deviations out. An even draw over the 11
        // blocks would give about 364.
        Assert.InRange(single, 1850, 2150);
    }

    [Fact]
    public void No_candidate_or_only_types_without_a_weight_give_no_block()
    {
        var blocks = Load(Plain(0, 0), Striped(1, 0));

        Assert.Null(GetRandomBlockByMechanicType(CallerType.Rocket, [], new Dictionary<MechanicTypes, int> { [MechanicTypes.Normal] = 3 }));
        Assert.Null(GetRandomBlockByMechanicType(CallerType.Rocket, blocks, new Dictionary<MechanicTypes, int> { [MechanicTypes.BombBlock] = 3 }));
        // A caller value with no named meaning gets null even though a plain block is present and
        // Normal has a weight.
        Assert.Null(GetRandomBlockByMechanicType((CallerType)7, blocks, new Dictionary<MechanicTypes, int> { [MechanicTypes.Normal] = 3 }));
    }

    [Fact]
    public void A_toggle_block_is_a_rocket_and_plane_target_and_never_a_propeller_target()
    {
        var toggle = Load(With(Plain(0, 0), r => r.ExitActivationData.ActivationType = BlockExitActivationType.ToggleBlock)).Single();
        var weights = new Dictionary<MechanicTypes, int> { [MechanicTypes.ToggleBlock] = 1 };

        Assert.Same(toggle, GetRandomBlockByMechanicType(CallerType.Rocket, [toggle], weights));
        Assert.Same(toggle, GetRandomBlockByMechanicType(CallerType.Plane, [toggle], weights));
        // Block and weight are the same as for the rocket and the plane, so the null comes from
        // the caller alone.
        Assert.Null(GetRandomBlockByMechanicType(CallerType.Propeller, [toggle], weights));
    }

    /// <summary>
    /// Records are wrapped in functions so that each is built when its case runs. The cases
    /// separate the causes: a horizontal-only block is refused at one cell but accepted at two, and
    /// a single cell is accepted when plain.
    /// </summary>
    public static TheoryData<string, Func<BlockData>, bool> PlaneCases => new()
    {
        { "a grey block", () => Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Grey), true },
        { "a vertical-only two-cell block", () => With(Block(BlockShapeType.Rectangle_1x2, 0, 0), r => r.MovementType = BlockMovementType.VerticalOnly), true },
        { "a single-cell horizontal-only block", () => With(Plain(0, 0), r => r.MovementType = BlockMovementType.HorizontalOnly), true },
        { "a single-cell key carrier", () => With(Plain(0, 0), r => r.ActivatorType = BlockActivatorType.Key), true },
        { "a two-cell horizontal-only block", () => With(Block(BlockShapeType.Rectangle_2x1, 0, 0), r => r.MovementType = BlockMovementType.HorizontalOnly), false },
        { "a plain single cell", () => Plain(0, 0), false },
    };

    [Theory]
    [MemberData(nameof(PlaneCases))]
    public void The_plane_skips_blocks_it_cannot_ride_and_keeps_the_rest(string _, Func<BlockData> record, bool skipped)
    {
        var block = Load(record()).Single();

        Assert.Equal(skipped, IsBlockNotSuitableForPlane(CallerType.Plane, block));
        Assert.False(IsBlockNotSuitableForPlane(CallerType.Rocket, block));
        // Each type gets weight 1, so a null below cannot be blamed on a missing weight and must
        // agree with the suitability check.
        var weights = Enum.GetValues<MechanicTypes>().ToDictionary(t => t, _ => 1);
        Assert.Equal(skipped, GetRandomBlockByMechanicType(CallerType.Plane, [block], weights) is null);
    }

    [Fact]
    public void A_double_layer_plain_block_counts_as_double_layer_even_when_it_moves_along_one_axis()
    {
        // The block meets two descriptions at once, double layer and one-axis movement; the layer
        // has to win for both callers.
        var block = Load(With(Block(BlockShapeType.Rectangle_2x1, 0, 0, GameColors.Red, GameColors.Blue), r =>
        {
            r.LayerType = BlockLayerType.Double;
            r.MovementType = BlockMovementType.HorizontalOnly;
        })).Single();

        Assert.Equal(MechanicTypes.DoubleLayerBlock, Classify(CallerType.Rocket, block));
        Assert.Equal(MechanicTypes.DoubleLayerBlock, Classify(CallerType.Plane, block));
    }

    [Fact]
    public void The_lookup_is_by_exact_class_so_a_key_carrier_is_keyed_and_not_plain()
    {
        var carrier = Load(With(Block(BlockShapeType.Rectangle_2x1, 0, 0), r => r.ActivatorType = BlockActivatorType.Key)).Single();

        Assert.Equal(MechanicTypes.KeyedBlock, Classify(CallerType.Propeller, carrier));
    }
}
