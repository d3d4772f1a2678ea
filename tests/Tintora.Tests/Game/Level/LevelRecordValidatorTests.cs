/*
 * Pins down which level records the validator and the loader refuse, which they only warn about,
 * and which entry each message names. Most tests start from the flawless board that Sound builds,
 * spoil one thing and expect one problem at an exact JSON path. Faults a typed record can hold go
 * straight to LevelRecordValidator.Validate; faults that exist only in text, such as a missing or
 * unknown member, are planted in the written JSON and read through the loader, which throws. The
 * small helpers at the end build or alter blocks, gates and grinders.
 */
using Engine.Assets;
using Tintora.Level;
using Tintora.Level.Loading;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level;

public sealed class LevelRecordValidatorTests
{
    /// <summary>
    /// These paths must match the validator's output letter for letter. They are constants because
    /// attribute arguments such as InlineData accept nothing else.
    /// </summary>
    private const string Blocks = "BoardGenerationData.BlocksCreationData.Blocks";
    private const string Gates = "BoardGenerationData.ExitGatesData.Gates";
    private const string Grinders = "BoardGenerationData.GrinderCreationData.Grinders";

    /// <summary>A sound 4 × 3 board: a hole at the top left, a blocker cell and a red tile, a red block and a red gate.</summary>
    private static TintoraLevelData Sound() =>
        Grid(
                "#...",
                "..Br",
                "....")
            .With(Block(BlockShapeType.Square_1x1, 0, 0))
            .With(Gate(Directions.Down, 1, 0))
            .WithRim();

    /// <summary>
    /// Attributes cannot carry delegates, so the theory below passes a key and looks up the change
    /// here; a key missing from this table makes the lookup throw. Each change must cause exactly
    /// one error in an otherwise sound record, which is why some of them add further blocks to keep
    /// the other rules satisfied.
    /// </summary>
    private static readonly Dictionary<string, Action<TintoraLevelData>> _faults = new()
    {
        ["no rows"] = l => l.BoardGenerationData.TilesData.Tiles.Clear(),
        ["short row"] = l => l.BoardGenerationData.TilesData.Tiles[1].Tiles.RemoveAt(3),
        ["missing tile"] = l => l.BoardGenerationData.TilesData.Tiles[2].Tiles[1] = null!,
        ["no colour"] = l => Block0(l).Colors = [],
        ["double with one colour"] = l => Block0(l).LayerType = BlockLayerType.Double,
        ["null connection"] = l => Block0(l).ConnectionData = null!,
        ["null activation"] = l => Block0(l).ExitActivationData = null!,
        ["null urgency"] = l => Block0(l).ExitUrgencyData = null!,
        ["shape without cells"] = l => Block0(l).ShapeType = BlockShapeType.ConnectedBlock_1,
        ["block on a hole"] = l => Block0(l).TilePosition = new Vector2Int(0, 2),
        ["block on a blocker"] = l => Block0(l).TilePosition = new Vector2Int(2, 1),
        ["block off the board"] = l =>
        {
            // The shape is two columns wide, so from column 3 it also takes column 4, one past the
            // last column of this board. The message names that cell and not the block's own
            // position.
            Block0(l).ShapeType = BlockShapeType.Rectangle_2x1;
            Block0(l).TilePosition = new Vector2Int(3, 0);
        },
        ["blocks on one cell"] = l => l.With(Block(BlockShapeType.Rectangle_2x1, 0, 0)),
        ["group member on a hole"] = l => l.With(GroupOf(Block(BlockShapeType.Square_1x1, 1, 1), Block(BlockShapeType.Square_1x1, 0, 2))),
        ["group member on a block"] = l => l.With(GroupOf(Block(BlockShapeType.Square_1x1, 1, 1), Block(BlockShapeType.Square_1x1, 0, 0))),
        ["hidden block under another block"] = l => l.With(CrateOf(Block(BlockShapeType.Rectangle_2x1, 1, 0), Block(BlockShapeType.Square_1x1, 0, 0))),
        ["too many screws"] = l => Block0(l).ExitActivationData = new BlockCreationExitActivationData
        {
            ActivationType = BlockExitActivationType.ScrewedBlockExit,
            ScrewColor = [GameColors.Red, GameColors.Red, GameColors.Blue, GameColors.Blue, GameColors.Green],
        },
        ["gate of size 0"] = l => Gate0(l).Size = 0,
        ["gate wider than its edge"] = l => Gate0(l).Size = int.MaxValue,
        ["time not a number"] = l => l.LevelTime = float.NaN,
        ["endless time"] = l => l.LevelTime = float.PositiveInfinity,
        ["negative time"] = l => l.LevelTime = -5,
        ["level number 0"] = l => l.LevelId = 0,
        ["negative unique id"] = l => l.LevelUId = -1,
        ["negative moves"] = l => l.LevelMoves = -1,
        ["board of 257 × 256 cells"] = l => l.BoardGenerationData.TilesData.Tiles =
            [.. Enumerable.Range(0, 257).Select(_ => new TileRow { Tiles = [.. Enumerable.Range(0, 256).Select(_ => Tile('.'))] })],
        ["gate over a blocker"] = l => l.With(Gate(Directions.Up, 2, 1)),
        ["gate running onto a hole"] = l => l.With(Gate(Directions.Left, 0, 1, 2)),
        ["gate facing a board cell"] = l => l.With(Gate(Directions.Right, 1, 0)),
        ["gate facing a blocker"] = l => l.With(Gate(Directions.Right, 1, 1)),
        ["tutorial with one block"] = l => l.IsFtueLevel = true,
        ["tutorial with three blocks"] = l =>
        {
            // The two added blocks stand on free cells beside the first, so the count of three is
            // the only thing wrong.
            l.IsFtueLevel = true;
            l.With(Block(BlockShapeType.Square_1x1, 1, 0)).With(Block(BlockShapeType.Square_1x1, 2, 0));
        },
        ["tutorial with a striped block"] = l =>
        {
            // A second block is needed first: with one block the count rule would be reported in
            // place of the stripe.
            l.IsFtueLevel = true;
            l.With(Block(BlockShapeType.Square_1x1, 1, 0));
            l.BoardGenerationData.BlocksCreationData.Blocks[1].TextureType = BlockTextureType.Stripe;
        },
        ["tutorial with a one-axis block"] = l =>
        {
            // Here too the second block satisfies the count, which leaves the one-axis movement of
            // block 0 as the single fault.
            l.IsFtueLevel = true;
            l.With(Block(BlockShapeType.Square_1x1, 1, 0));
            Block0(l).MovementType = BlockMovementType.VerticalOnly;
        },
        ["grinder on a hole"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(0, 2)],
        ["grinder off the board"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(4, 1)],
        ["missing grinder"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [null!],
        ["missing grinder list"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = null!,
        ["missing arm"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [new GrinderData { TilePosition = new Vector2Int(1, 1), Extenders = [null!] }],
        ["arm of negative length"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(1, 1, (Directions.Up, -1))],
        ["arm off the board"] = l => l.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(1, 1, (Directions.Up, 1), (Directions.Right, 3))],
        ["corner with a sideways vertical"] = l => Corner0(l).VerticalDirection = Directions.Left,
        ["corner with an upright horizontal"] = l => Corner0(l).HorizontalDirection = Directions.Down,
        ["blocker with nowhere to go"] = l =>
        {
            // The board has just this one gate, and a toggling gate is no stop for a moving
            // blocker, so the blocker has nowhere to hop.
            Gate0(l).OpeningType = ExitGateOpeningType.ToggleOpenCloseOnExit;
            Gate0(l).InitialBlockerType = BlockerType.MovingBlocker;
        },
    };

    /// <summary>
    /// Each row gives the key of a fault, the expected path and a part of the message. The arm of 3
    /// cells starts in column 1 and ends in column 1 + 3 = 4, while the board ends at column 3. The
    /// Left gate of size 2 at (0, 1) runs upward through rows 1 and 2 and meets the hole at (0, 2).
    /// The large board has 257 × 256 = 65,792 cells, over the limit of 65,535. The size of
    /// int.MaxValue is measured against the 4 columns and reported as a size, not as a cell off the
    /// board.
    /// </summary>
    [Theory]
    [InlineData("no rows", "BoardGenerationData.TilesData.Tiles", "at least one tile row")]
    [InlineData("short row", "BoardGenerationData.TilesData.Tiles[1].Tiles", "needs 4 tiles")]
    [InlineData("missing tile", "BoardGenerationData.TilesData.Tiles[2].Tiles[1]", "missing")]
    [InlineData("no colour", Blocks + "[0].Colors", "needs 1 colour")]
    [InlineData("double with one colour", Blocks + "[0].Colors", "needs 2 colours")]
    [InlineData("null connection", Blocks + "[0].ConnectionData", "must not be null")]
    [InlineData("null activation", Blocks + "[0].ExitActivationData", "must not be null")]
    [InlineData("null urgency", Blocks + "[0].ExitUrgencyData", "must not be null")]
    [InlineData("shape without cells", Blocks + "[0].ShapeType", "no cells")]
    [InlineData("block on a hole", Blocks + "[0].TilePosition", "(row 2, column 0) is not on an open or colour tile")]
    [InlineData("block on a blocker", Blocks + "[0].TilePosition", "(row 1, column 2) is not on an open or colour tile")]
    [InlineData("block off the board", Blocks + "[0].TilePosition", "(row 0, column 4)")]
    [InlineData("blocks on one cell", Blocks + "[1].TilePosition", "already taken by " + Blocks + "[0]")]
    [InlineData("group member on a hole", Blocks + "[1].ConnectionData.ConnectedBlocks[1].TilePosition", "not on an open or colour tile")]
    [InlineData("group member on a block", Blocks + "[1].ConnectionData.ConnectedBlocks[1].TilePosition", "already taken")]
    [InlineData("hidden block under another block", Blocks + "[1].ConnectionData.ConnectedBlocks[0].TilePosition", "not under its crate")]
    [InlineData("too many screws", Blocks + "[0].ExitActivationData.ScrewColor", "4 screw holes")]
    [InlineData("gate of size 0", Gates + "[0].Size", "at least 1 cell")]
    [InlineData("gate wider than its edge", Gates + "[0].Size", "at most 4 cells wide on this board, not 2147483647")]
    [InlineData("time not a number", "LevelTime", "finite number of seconds")]
    [InlineData("endless time", "LevelTime", "finite number of seconds")]
    [InlineData("negative time", "LevelTime", "at least 0, not -5")]
    [InlineData("level number 0", "LevelId", "at least 1")]
    [InlineData("negative unique id", "LevelUId", "at least 0")]
    [InlineData("negative moves", "LevelMoves", "at least 0")]
    [InlineData("board of 257 × 256 cells", "BoardGenerationData.TilesData.Tiles", "at most 65,535 cells; 257 rows of 256 tiles are 65,792")]
    [InlineData("gate over a blocker", Gates + "[1].TilePosition", "(row 1, column 2) is not on an open or colour tile")]
    [InlineData("gate running onto a hole", Gates + "[1].TilePosition", "(row 2, column 0)")]
    [InlineData("gate facing a board cell", Gates + "[1].Direction", "must face the outside or a hole")]
    [InlineData("gate facing a blocker", Gates + "[1].Direction", "not cell (row 1, column 2)")]
    [InlineData("corner with a sideways vertical", "BoardGenerationData.BordersCreationData.Data[0].VerticalDirection", "Up or Down, not Left")]
    [InlineData("corner with an upright horizontal", "BoardGenerationData.BordersCreationData.Data[0].HorizontalDirection", "Left or Right, not Down")]
    [InlineData("blocker with nowhere to go", Gates + "[0].InitialBlockerType", "always-open, frozen or screw gate")]
    [InlineData("grinder on a hole", Grinders + "[0].TilePosition", "the grinder's cell (row 2, column 0) is not on an open or colour tile")]
    [InlineData("grinder off the board", Grinders + "[0].TilePosition", "(row 1, column 4)")]
    [InlineData("missing grinder", Grinders + "[0]", "the grinder entry is missing")]
    [InlineData("missing grinder list", Grinders, "the grinder list is missing")]
    [InlineData("missing arm", Grinders + "[0].Extenders[0]", "the arm entry is missing")]
    [InlineData("arm of negative length", Grinders + "[0].Extenders[0].Length", "at least 0 cells long, not -1")]
    [InlineData("arm off the board", Grinders + "[0].Extenders[1].Length", "a Right arm of 3 cells runs off the board: its last cell would be (row 1, column 4)")]
    [InlineData("tutorial with one block", Blocks, "exactly two blocks; this one has 1")]
    [InlineData("tutorial with three blocks", Blocks, "exactly two blocks; this one has 3")]
    [InlineData("tutorial with a striped block", Blocks + "[1]", "must be plain")]
    [InlineData("tutorial with a one-axis block", Blocks + "[0]", "must be plain")]
    public void A_bad_record_is_refused_naming_the_entry(string fault, string path, string problem)
    {
        var level = Sound();
        _faults[fault](level);

        // Warnings are left out, since only errors refuse a record.
        var problems = LevelRecordValidator.Validate(level, ShippedShapes).Where(p => !p.IsWarning).ToList();

        // Exactly one error may remain, so a fault must not set off follow-up errors. Clearing the
        // rows, for instance, leaves the block and the gate without a tile, but only the empty row
        // list may be reported.
        var found = Assert.Single(problems);
        Assert.Equal(path, found.JsonPath);
        Assert.Contains(problem, found.Message);
    }

    [Fact]
    public void A_sound_record_has_no_problem()
    {
        // The fault cases rest on this: if the starting record had an error of its own, none of
        // them would find a single one. Warnings count here too.
        Assert.Empty(LevelRecordValidator.Validate(Sound(), ShippedShapes));
    }

    [Fact]
    public void Grinders_on_board_cells_with_arms_on_the_board_are_sound_whatever_stands_under_their_arms()
    {
        var level = Sound();
        // The arms reach exactly to the edges: Left 1 ends in column 0, over the block that stands
        // there, and Up 2 ends in row 2, the top row. A length of 0 is allowed as well.
        level.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(1, 0, (Directions.Left, 1), (Directions.Up, 2), (Directions.Right, 0))];

        Assert.Empty(LevelRecordValidator.Validate(level, ShippedShapes));
    }

    [Theory]
    [InlineData(@"{""TilePosition"": {""x"": 1, ""y"": 1}, ""Extenders"": [{""Direction"": ""Sideways"", ""Length"": 1}]}", "Direction")]
    [InlineData(@"{""TilePosition"": {""x"": 1, ""y"": 1}, ""Extenders"": [{""Direction"": 7, ""Length"": 1}]}", "Direction")]
    [InlineData(@"{""TilePosition"": {""x"": 1, ""y"": 1}, ""Blades"": 2}", "Blades")]
    [InlineData(@"{""TilePosition"": {""x"": 1, ""y"": 1}, ""Extenders"": [{""$kind"": ""Saw"", ""Direction"": ""Up"", ""Length"": 1}]}", "$kind")]
    public void A_grinder_entry_the_record_does_not_know_is_refused_naming_file_and_entry(string grinder, string member)
    {
        // The entry is added to the parsed JSON because a typed GrinderData could not hold an
        // unknown name or member.
        var root = Newtonsoft.Json.Linq.JObject.Parse(new LevelRecordWriter().Write(Sound()));
        ((Newtonsoft.Json.Linq.JArray)root.SelectToken("BoardGenerationData.GrinderCreationData.Grinders")!).Add(Newtonsoft.Json.Linq.JToken.Parse(grinder));
        var loader = new LevelRecordLoader(ShippedShapes);

        var error = Assert.Throws<AssetLoadException>(() => loader.Read(root.ToString(), "grinders.json"));

        Assert.StartsWith("grinders.json: ", error.Message);
        Assert.StartsWith(Grinders + "[0]", error.JsonPath);
        // The offending member may be named in the path or in the message, so both are searched
        // together.
        Assert.Contains(member, error.JsonPath + " " + error.Message);
    }

    [Fact]
    public void A_tutorial_level_of_two_plain_blocks_is_sound()
    {
        // The two blocks stand side by side at (0, 0) and (1, 0), and neither is striped nor held
        // to one axis.
        var level = Sound().With(Block(BlockShapeType.Square_1x1, 1, 0));
        level.IsFtueLevel = true;

        Assert.Empty(LevelRecordValidator.Validate(level, ShippedShapes));
    }

    [Theory]
    [InlineData(ExitGateOpeningType.AlwaysOpen, 1)]
    [InlineData(ExitGateOpeningType.Frozen, 1)]
    [InlineData(ExitGateOpeningType.ScrewGate, 1)]
    [InlineData(ExitGateOpeningType.SizeShifting, 1)]
    public void A_moving_blocker_may_start_where_the_board_has_a_gate_to_hop_to(ExitGateOpeningType stop, int size)
    {
        // The rim is made before the gates are added, and the validator accepts that without a
        // problem.
        var level = Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).WithRim();
        var blocked = Gate(Directions.Down, 0, 0);
        blocked.OpeningType = ExitGateOpeningType.ColorSwitching;
        blocked.InitialBlockerType = BlockerType.MovingBlocker;
        var other = Gate(Directions.Up, 2, 1, size);
        // The second gate is the only thing that varies. Its opening type decides whether the
        // blocker on the first gate has a stop, and a size-shifting gate counts while it is one
        // cell wide.
        other.OpeningType = stop;
        level.With(blocked, other);

        Assert.Empty(LevelRecordValidator.Validate(level, ShippedShapes));
    }

    [Fact]
    public void A_size_shifting_gate_wider_than_one_cell_is_no_stop_for_a_blocker()
    {
        var level = Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).WithRim();
        var blocked = Gate(Directions.Down, 0, 0);
        // This gate is the only one on the board, so its width of two cells leaves no stop at all,
        // and the problem is reported on the gate that carries the blocker.
        blocked.OpeningType = ExitGateOpeningType.SizeShifting;
        blocked.Size = 2;
        blocked.InitialBlockerType = BlockerType.MovingBlocker;
        level.With(blocked);

        Assert.Contains(LevelRecordValidator.Validate(level, ShippedShapes), p => p.JsonPath == Gates + "[0].InitialBlockerType");
    }

    [Fact]
    public void A_crate_may_hide_blocks_under_itself()
    {
        // The crate covers columns 0 and 1 of rows 0 and 1, so the block at (1, 1) is under it and
        // does not count as a clash.
        var level = Sound().With(CrateOf(Block(BlockShapeType.Square_2x2, 0, 0), Block(BlockShapeType.Square_1x1, 1, 1)));
        // Sound already has a block at (0, 0), where the crate stands. Keeping only the second
        // entry removes that overlap.
        level.BoardGenerationData.BlocksCreationData.Blocks = [level.BoardGenerationData.BlocksCreationData.Blocks[1]];

        Assert.Empty(LevelRecordValidator.Validate(level, ShippedShapes));
    }

    [Fact]
    public void Every_problem_of_a_record_is_listed_in_record_order()
    {
        // The added blocks stand on the hole and on the blocker, and the gate has no size: three
        // faults in two sections, expected in the order the record lists them.
        var level = Sound().With(Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 2, 1));
        Gate0(level).Size = 0;

        var problems = LevelRecordValidator.Validate(level, ShippedShapes);

        Assert.Equal([Blocks + "[1].TilePosition", Blocks + "[2].TilePosition", Gates + "[0].Size"], problems.Select(p => p.JsonPath));
    }

    [Fact]
    public void An_empty_rim_loads_with_a_warning()
    {
        var level = Sound();
        // Unlike the faults above, a missing rim leaves the record valid, so a level can be loaded
        // before its borders are filled in.
        level.BoardGenerationData.BordersCreationData.Data = [];
        var loader = new LevelRecordLoader(ShippedShapes);

        var result = loader.CheckText(new LevelRecordWriter().Write(level), "bare.json");

        Assert.True(result.IsValid);
        var warning = Assert.Single(result.Problems);
        Assert.True(warning.IsWarning);
        Assert.Equal("BoardGenerationData.BordersCreationData.Data", warning.JsonPath);
    }

    /// <summary>
    /// Each entry holds a label, a block, a gate and whether a warning is due. A side gate is
    /// measured against the block's rows and a bottom gate against its columns: Rectangle_1x2 is
    /// one column by two rows, so it needs two cells at the side but only one at the bottom. A
    /// block with no gate of its colour is warned about too. Colours in a switching cycle count as
    /// the gate's own, and a crate is exempt because it opens in place.
    /// </summary>
    public static TheoryData<string, BlockData, ExitGateCreationData, bool> GateFits => new()
    {
        { "two rows at a one-cell side gate", Block(BlockShapeType.Rectangle_1x2, 0, 0), Gate(Directions.Right, 3, 0), true },
        { "two rows at a two-cell side gate", Block(BlockShapeType.Rectangle_1x2, 0, 0), Gate(Directions.Right, 3, 0, size: 2), false },
        { "one column at a one-cell bottom gate", Block(BlockShapeType.Rectangle_1x2, 0, 0), Gate(Directions.Down, 0, 0), false },
        { "two columns at a one-cell bottom gate", Block(BlockShapeType.Rectangle_2x1, 0, 0), Gate(Directions.Down, 0, 0), true },
        { "no gate of its colour at all", Block(BlockShapeType.Rectangle_1x2, 0, 0, GameColors.Blue), Gate(Directions.Right, 3, 0), true },
        { "no gate of its colour, though one of another colour fits", Block(BlockShapeType.Square_1x1, 0, 0, GameColors.Green), Gate(Directions.Right, 3, 0, size: 2), true },
        { "its colour only in a switching cycle, too narrow", Block(BlockShapeType.Rectangle_1x2, 0, 0, GameColors.Blue),
            WithCycle(Gate(Directions.Right, 3, 0), GameColors.Red, GameColors.Blue), true },
        { "its colour only in a switching cycle, wide enough", Block(BlockShapeType.Rectangle_1x2, 0, 0, GameColors.Blue),
            WithCycle(Gate(Directions.Right, 3, 0, size: 2), GameColors.Red, GameColors.Blue), false },
        { "a striped block at a plain gate", Striped(Block(BlockShapeType.Square_1x1, 0, 0)), Gate(Directions.Right, 3, 0, size: 2), true },
        { "a crate, which opens rather than leaves", Crate(Block(BlockShapeType.Rectangle_1x2, 0, 0)), Gate(Directions.Right, 3, 0), false },
    };

    /// <summary>A block that has a gate of its colour but fits none of them at full size can never leave: the record is warned about.</summary>
    [Theory]
    [MemberData(nameof(GateFits))]
    public void A_block_that_fits_no_gate_of_its_colour_is_named_in_a_warning(string why, BlockData block, ExitGateCreationData gate, bool warned)
    {
        // The board has four columns, so a Right gate in column 3 faces the outside; at size 2 it
        // spans rows 0 and 1.
        var level = Grid("....", "....", "....").With(block).With(gate).WithRim();

        var problems = LevelRecordValidator.Validate(level, ShippedShapes);

        Assert.DoesNotContain(problems, p => !p.IsWarning);
        // SingleOrDefault gives null when there is no such warning and throws when there are two,
        // so the block may be named only once.
        var warning = problems.SingleOrDefault(p => p.Message.Contains("can never leave", StringComparison.Ordinal));
        // The pattern test binds tighter than the equality, so this compares the expected flag
        // with whether a warning was found.
        Assert.True(warned == warning is not null, why);
        if (warning is not null)
        {
            Assert.StartsWith(Blocks + "[0].", warning.JsonPath);
            Assert.Contains(block.ShapeType.ToString(), warning.Message);
        }
    }

    /// <summary>
    /// Changes the gate it is given and returns it, so it can be used inside an initializer. The
    /// first colour becomes the current one, so at least one colour must be passed.
    /// </summary>
    private static ExitGateCreationData WithCycle(ExitGateCreationData gate, params GameColors[] colors)
    {
        gate.OpeningType = ExitGateOpeningType.ColorSwitching;
        gate.Color = colors[0];
        gate.SwitchingColors = colors;
        return gate;
    }

    private static BlockData Striped(BlockData block)
    {
        block.TextureType = BlockTextureType.Stripe;
        return block;
    }

    /// <summary>
    /// Makes the block one that opens instead of leaving, with nothing hidden inside; CrateOf is
    /// the variant that takes hidden blocks. The given block is changed in place.
    /// </summary>
    private static BlockData Crate(BlockData block)
    {
        block.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.MoveableWood };
        return block;
    }

    [Theory]
    [InlineData(Blocks + "[0]", "TilePosition", "a block needs its TilePosition")]
    [InlineData(Blocks + "[0]", "Colors", "a block needs its Colors")]
    [InlineData(Gates + "[0]", "Direction", "a gate needs its Direction")]
    [InlineData(Grinders + "[0]", "TilePosition", "a grinder needs its TilePosition")]
    [InlineData(Grinders + "[0].Extenders[0]", "Direction", "a grinder arm needs its Direction")]
    [InlineData(Grinders + "[0].Extenders[0]", "Length", "a grinder arm needs its Length")]
    public void A_file_must_spell_out_where_blocks_and_gates_are(string entry, string field, string problem)
    {
        var sound = Sound();
        // The sound board has no grinder, so one with a single arm is added to give every path in
        // the cases above something to point at.
        sound.BoardGenerationData.GrinderCreationData.Grinders = [Grinder(1, 1, (Directions.Up, 1))];
        var root = Newtonsoft.Json.Linq.JObject.Parse(new LevelRecordWriter().Write(sound));
        ((Newtonsoft.Json.Linq.JObject)root.SelectToken(entry)!).Remove(field);
        var loader = new LevelRecordLoader(ShippedShapes);

        var error = Assert.Throws<AssetLoadException>(() => loader.Read(root.ToString(), "sparse.json"));

        // A missing member has no place of its own in the text, so the error points at the entry
        // that should hold it and the message names the member.
        Assert.Equal(entry, error.JsonPath);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_loader_names_the_file_and_counts_the_other_problems()
    {
        // Two blocks stand on bad cells, the hole and the blocker. The loader reports the first in
        // full and the second only as a count, hence 1 more problem.
        var level = Sound().With(Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 2, 1));
        var loader = new LevelRecordLoader(ShippedShapes);

        var error = Assert.Throws<AssetLoadException>(() => loader.Read(new LevelRecordWriter().Write(level), "levels/07.json"));

        // The path contains dots and square brackets, so it is escaped before it goes into the
        // pattern. The line and position can be given because the record came from text.
        Assert.Matches(@"^levels/07\.json: " + System.Text.RegularExpressions.Regex.Escape(Blocks + "[1].TilePosition") + @" \(line \d+, position \d+\): ", error.Message);
        Assert.Contains("1 more problem", error.Message);
    }

    /// <summary>
    /// Takes the column before the row, in the order of x and y, whereas the messages name the row
    /// first. Without arms the grinder gets an empty list, not null.
    /// </summary>
    private static GrinderData Grinder(int column, int row, params (Directions Direction, int Length)[] arms) => new()
    {
        TilePosition = new Vector2Int(column, row),
        Extenders = [.. arms.Select(a => new ExtenderData { Direction = a.Direction, Length = a.Length })],
    };

    private static BlockData Block0(TintoraLevelData level) => level.BoardGenerationData.BlocksCreationData.Blocks[0];

    private static ExitGateCreationData Gate0(TintoraLevelData level) => level.BoardGenerationData.ExitGatesData.Gates[0];

    /// <summary>
    /// Finds the first corner wherever it stands in the rim. The corner cases expect the path
    /// Data[0], so they also rely on the generated rim starting with a corner.
    /// </summary>
    private static CornerCreationData Corner0(TintoraLevelData level) => level.BoardGenerationData.BordersCreationData.Data.OfType<CornerCreationData>().First();

    /// <summary>
    /// Builds a group on the cell of its first member, so at least one member is needed. The two do
    /// not clash there, because the group's shape has no cells of its own.
    /// </summary>
    private static BlockData GroupOf(params BlockData[] members)
    {
        var group = Block(BlockShapeType.ConnectedBlock_1, members[0].TilePosition.X, members[0].TilePosition.Y, GameColors.Grey);
        group.ConnectionData = new BlockConnectionData { EstablishConnection = true, ConnectedBlocks = members };
        return group;
    }

    /// <summary>
    /// Changes the given crate in place and returns it. The hidden blocks go into the same
    /// ConnectedBlocks list that a group uses, but without EstablishConnection, and the exit
    /// activation marks the block as a crate.
    /// </summary>
    private static BlockData CrateOf(BlockData crate, params BlockData[] hidden)
    {
        crate.ExitActivationData.ActivationType = BlockExitActivationType.BreakOnExit;
        crate.ConnectionData.ConnectedBlocks = hidden;
        return crate;
    }
}
