/*
 * Checks which block and gate kinds the level loader accepts for the board and how it reports
 * those it refuses. Each test builds a small level in memory, changes the record at index 1 or the
 * gate, writes it to JSON and reads it back, so writer and reader are both exercised. Accepted
 * levels are checked by type, kind or member count. Refused ones must raise a load error that
 * names the file, the JSON path of the entry and the problem.
 */
using Engine.Assets;
using Tintora.Board;
using Tintora.Level;
using Tintora.Level.Loading;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board;

public sealed class BoardKindSupportTests
{
    /// <summary>
    /// One loader serves all the tests; the level and the file name are passed with each read.
    /// </summary>
    private static readonly LevelRecordLoader _loader = LevelRecordLoader.FromConfigs(ShippedBoardContent.GameConfigs.BlockSystemConfigs);

    /// <summary>
    /// The same refused kind is placed as a block of its own, as the second member of a group and
    /// inside a crate, so the check has to reach nested records too. The last text is how the
    /// reported path must end.
    /// </summary>
    public static TheoryData<string, Action<BlockData>, string> Unbuilt() => new()
    {
        { "StripedKeyedBlock", StripedKey, "Blocks[1]" },
        { "StripedKeyedBlock", b => MakeGroup(b, keyedSecond: true, second => second.TextureType = BlockTextureType.Stripe),
            "Blocks[1].ConnectionData.ConnectedBlocks[1]" },
        { "StripedKeyedBlock", b => Crate(b, BlockExitActivationType.BreakOnExit, StripedKey), "Blocks[1].ConnectionData.ConnectedBlocks[0]" },
    };

    private static void StripedKey(BlockData record)
    {
        record.TextureType = BlockTextureType.Stripe;
        record.ActivatorType = BlockActivatorType.Key;
    }

    /// <summary>
    /// The block under test is always at index 1, hence the Blocks[1] in the expected paths.
    /// Without a change it is a plain blue block, and the striped block before it shows that
    /// stripes alone are accepted.
    /// </summary>
    private static TintoraLevelData Level(Action<BlockData>? second = null, ExitGateOpeningType opening = ExitGateOpeningType.AlwaysOpen)
    {
        var striped = Block(BlockShapeType.Square_1x1, 2, 0);
        striped.TextureType = BlockTextureType.Stripe;
        var other = Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue);
        second?.Invoke(other);
        var gate = Gate(Directions.Down, 0, 0, 3);
        gate.OpeningType = opening;
        return Grid("...", "...").With(striped, other).With(gate).WithRim();
    }

    /// <summary>Makes the record a cost block of <paramref name="type"/> needing 3 exits; a crate holds one block on row 1.</summary>
    private static void Crate(BlockData record, BlockExitActivationType type, Action<BlockData>? makeInside = null)
    {
        // The fields are set on the activation data the record already has, so this relies on the
        // builder having created it.
        record.ExitActivationData.ActivationType = type;
        // The paid kind waits for a payment and not for exits, so its count is 0.
        record.ExitActivationData.ExitsRequired = type == BlockExitActivationType.RVLocked ? 0 : 3;
        // Only these two kinds hold a block. The others return here without connection data, and
        // makeInside is then never called.
        if (type is not (BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood))
        {
            return;
        }
        var inside = Block(BlockShapeType.Square_1x1, 1, 1, GameColors.Red);
        makeInside?.Invoke(inside);
        record.ConnectionData = new BlockConnectionData { ConnectedBlocks = [inside] };
    }

    [Theory]
    [InlineData(BlockExitActivationType.UnfreezeOnExit)]
    [InlineData(BlockExitActivationType.RevealOnExit)]
    [InlineData(BlockExitActivationType.BreakOnExit)]
    [InlineData(BlockExitActivationType.MoveableWood)]
    [InlineData(BlockExitActivationType.RVLocked)]
    public void Blocks_that_wait_for_exits_or_a_payment_load_with_what_a_crate_holds(BlockExitActivationType type)
    {
        // The type has to survive both writing and reading; the level in memory is not what gets
        // checked.
        var level = _loader.ReadForBoard(Json(Level(b => Crate(b, type))), "cost.json");

        Assert.Equal(type, level.BoardGenerationData.BlocksCreationData.Blocks[1].ExitActivationData.ActivationType);
    }

    /// <summary>Turns the record into a group of two members side by side on row 1.</summary>
    private static void MakeGroup(BlockData record, bool keyedSecond, Action<BlockData>? makeSecond = null)
    {
        var second = Block(BlockShapeType.Square_1x1, 1, 1, GameColors.Green);
        second.EditorId = 2;
        // The caller's change runs before the key is added, so a striped member also becomes a key
        // carrier and ends up as the refused combination.
        makeSecond?.Invoke(second);
        if (keyedSecond)
        {
            second.ActivatorType = BlockActivatorType.Key;
            second.ActivatorColor = GameColors.Green;
        }
        var first = Block(BlockShapeType.Square_1x1, 0, 1, GameColors.Blue);
        first.EditorId = 1;
        record.ShapeType = BlockShapeType.ConnectedBlock_1;
        record.TilePosition = new Vector2Int(0, 1);
        // The order matters: the member that can carry a key is second, which is why tests look
        // for it at index 1.
        record.ConnectionData = new BlockConnectionData { EstablishConnection = true, ConnectedBlocks = [first, second] };
    }

    private static string Json(TintoraLevelData level) => new LevelRecordWriter().Write(level);

    [Fact]
    public void Simple_striped_and_always_open_records_load()
    {
        var level = _loader.ReadForBoard(Json(Level()), "good.json");

        Assert.Equal(2, level.BoardGenerationData.BlocksCreationData.Blocks.Length);
    }

    [Fact]
    public void A_group_of_built_kinds_loads_with_its_members()
    {
        var level = _loader.ReadForBoard(Json(Level(b => MakeGroup(b, keyedSecond: false))), "group.json");

        Assert.Equal(2, level.BoardGenerationData.BlocksCreationData.Blocks[1].Children.Length);
    }

    /// <summary>
    /// Each entry changes only what its kind needs. The swapping block takes three changes
    /// together, since its two colours go with a double layer; the bombs are set through the
    /// urgency data and leave the activation data alone.
    /// </summary>
    public static TheoryData<string, Action<BlockData>> StateAndUrgencyKinds() => new()
    {
        { "ToggleBlock", b => b.ExitActivationData.ActivationType = BlockExitActivationType.ToggleBlock },
        { "ColorSwappingBlock", b =>
            {
                b.ExitActivationData.ActivationType = BlockExitActivationType.ColorSwappingBlock;
                b.LayerType = BlockLayerType.Double;
                b.Colors = [GameColors.Blue, GameColors.Red];
            }
        },
        { "ExitBombBlock", b => b.ExitUrgencyData = new BlockCreationExitUrgencyData { UrgencyType = BlockExitUrgencyType.ExitBomb, UrgencyCost = 4 } },
        { "BombBlock", b => b.ExitUrgencyData = new BlockCreationExitUrgencyData { UrgencyType = BlockExitUrgencyType.TimeBomb, UrgencyCost = 30 } },
    };

    [Theory]
    [MemberData(nameof(StateAndUrgencyKinds))]
    public void Toggle_swapping_and_bomb_blocks_load_as_their_kind(string kind, Action<BlockData> make)
    {
        var level = _loader.ReadForBoard(Json(Level(make)), "kinds.json");

        // The kind is worked out from the record that was read back, so a field lost on the way
        // through JSON would show up as another kind.
        Assert.Equal(kind, BoardKindSupport.BlockKindOf(level.BoardGenerationData.BlocksCreationData.Blocks[1]));
    }

    /// <summary>
    /// Each text does two jobs: it picks the second mechanism in the switch below, and it is the
    /// ending expected on the reported path.
    /// </summary>
    [Theory]
    [InlineData("ExitActivationData.ActivationType")]
    [InlineData("ActivatorType")]
    [InlineData("ConnectionData")]
    public void A_time_bomb_that_names_another_mechanism_is_refused_naming_file_and_entry(string entry)
    {
        var level = Level(b =>
        {
            // The bomb is set for every case, and the switch then adds exactly one conflicting
            // mechanism, so the error can only point to that one.
            b.ExitUrgencyData = new BlockCreationExitUrgencyData { UrgencyType = BlockExitUrgencyType.TimeBomb, UrgencyCost = 30 };
            switch (entry)
            {
                case "ActivatorType":
                    b.ActivatorType = BlockActivatorType.Key;
                    b.ActivatorColor = GameColors.Blue;
                    break;
                case "ConnectionData":
                    MakeGroup(b, keyedSecond: false);
                    break;
                // Handles the remaining entry, the activation type: a bomb that would also have to
                // wait for two exits.
                default:
                    b.ExitActivationData.ActivationType = BlockExitActivationType.UnfreezeOnExit;
                    b.ExitActivationData.ExitsRequired = 2;
                    break;
            }
        });

        var error = Assert.Throws<AssetLoadException>(() => _loader.ReadForBoard(Json(level), "bomb.json"));

        Assert.Equal("bomb.json", error.File);
        // Only the end of the path is compared, so the test does not depend on how the records
        // above the block list are nested.
        Assert.EndsWith("Blocks[1]." + entry, error.JsonPath, StringComparison.Ordinal);
        Assert.Contains("time bomb", error.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Unbuilt))]
    public void A_block_kind_not_built_yet_is_refused_naming_file_entry_and_kind(string kind, Action<BlockData> make, string entry)
    {
        // The read happens inside the lambda because the refusal must come from loading; a level
        // that loads without an error fails the test.
        var error = Assert.Throws<AssetLoadException>(() => _loader.ReadForBoard(Json(Level(make)), "kinds.json"));

        Assert.Equal("kinds.json", error.File);
        Assert.EndsWith(entry, error.JsonPath, StringComparison.Ordinal);
        Assert.Contains(kind, error.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ExitGateOpeningType.ToggleOpenCloseOnExit)]
    [InlineData(ExitGateOpeningType.Frozen)]
    [InlineData(ExitGateOpeningType.SizeShifting)]
    [InlineData(ExitGateOpeningType.ColorSwitching)]
    [InlineData(ExitGateOpeningType.ColorSwapping)]
    public void The_gate_opening_types_the_board_builds_load(ExitGateOpeningType opening)
    {
        // Only the gate's opening type differs from the plain level, so a refusal here could only
        // come from that type.
        var level = _loader.ReadForBoard(Json(Level(opening: opening)), "gates.json");

        Assert.Equal(opening, level.BoardGenerationData.ExitGatesData.Gates[0].OpeningType);
    }

    /// <summary>
    /// The keyed carrier appears twice, once alone and once as a group member, to show that it is
    /// accepted in both places.
    /// </summary>
    public static TheoryData<string, Action<BlockData>> LockKinds() => new()
    {
        { "SimpleKeyedBlock", b => b.ActivatorType = BlockActivatorType.Key },
        { "SimpleKeyedBlock", b => MakeGroup(b, keyedSecond: true) },
        { "SimpleScrewedBlock", b => (b.ActivatorType, b.ActivatorColor) = (BlockActivatorType.Screwed, GameColors.Red) },
        { "LockedBlock", b => b.ExitActivationData = new() { ActivationType = BlockExitActivationType.KeyedBlockExit, ExitsRequired = 1 } },
        { "ScrewedLockedBlock", b => b.ExitActivationData = new() { ActivationType = BlockExitActivationType.ScrewedBlockExit, ExitsRequired = 1, ScrewColor = [GameColors.Red] } },
    };

    [Theory]
    [MemberData(nameof(LockKinds))]
    public void Glass_boxes_and_their_carriers_load(string kind, Action<BlockData> make)
    {
        var level = _loader.ReadForBoard(Json(Level(make)), "locks.json");

        var record = level.BoardGenerationData.BlocksCreationData.Blocks[1];
        // A group is checked through its second member, which carries the key; any other record is
        // checked itself.
        Assert.Equal(kind, BoardKindSupport.BlockKindOf(record.IsGroup ? record.Children[1] : record));
    }

    [Fact]
    public void A_screw_gate_loads()
    {
        var level = _loader.ReadForBoard(Json(Level(opening: ExitGateOpeningType.ScrewGate)), "gates.json");

        Assert.Equal(ExitGateOpeningType.ScrewGate, level.BoardGenerationData.ExitGatesData.Gates[0].OpeningType);
    }

    [Fact]
    public void A_screwed_box_asking_for_more_screwdrivers_than_it_has_screws_is_refused_naming_file_and_entry()
    {
        // Three screwdrivers are asked for, but there are only two screws to take them, so the
        // count could never reach 0. The error must point at the count and give both numbers.
        var level = Level(b => b.ExitActivationData = new()
        {
            ActivationType = BlockExitActivationType.ScrewedBlockExit,
            ExitsRequired = 3,
            ScrewColor = [GameColors.Red, GameColors.Blue],
        });

        var error = Assert.Throws<AssetLoadException>(() => _loader.ReadForBoard(Json(level), "screws.json"));

        Assert.Equal("screws.json", error.File);
        Assert.EndsWith("Blocks[1].ExitActivationData.ExitsRequired", error.JsonPath, StringComparison.Ordinal);
        Assert.Contains("3 required, 2 screw colours", error.Problem, StringComparison.Ordinal);
    }
}
