using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.Detection;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Level;

namespace LevelSolve;

/// <summary>
/// A level reduced to what decides whether it can be finished: the cells blocks may stand on, each block's shape,
/// colours, texture and axes, and each gate's cells. The exit test is the game's own gate geometry.
/// </summary>
internal sealed class Puzzle
{
    public Puzzle(TintoraLevelData level, BlockSystemConfigs configs)
    {
        var tiles = level.BoardGenerationData.TilesData;
        Rows = tiles.RowCount;
        Columns = tiles.ColumnCount;
        Cells = new CellKind[Rows * Columns];
        CellColors = new GameColors[Rows * Columns];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var entry = tiles.GetEntry(r, c);
                Cells[Index(c, r)] = entry switch
                {
                    OpenTileCreationData => CellKind.Open,
                    ColorRestrictedTileCreationData => CellKind.Colored,
                    _ => CellKind.Closed,
                };
                if (entry is ColorRestrictedTileCreationData colored)
                {
                    CellColors[Index(c, r)] = colored.Color;
                }
            }
        }
        // A crate's contents follow it, hidden until it breaks.
        var blocks = new List<PuzzleBlock>();
        foreach (var record in level.BoardGenerationData.BlocksCreationData.Blocks)
        {
            var block = new PuzzleBlock(blocks.Count, record, configs, crate: null);
            blocks.Add(block);
            if (block.Kind is CostKind.Crate or CostKind.MovingCrate)
            {
                foreach (var inside in record.Children)
                {
                    var content = new PuzzleBlock(blocks.Count, inside, configs, crate: block);
                    block.Contents.Add(content.Index);
                    blocks.Add(content);
                }
            }
        }
        Blocks = blocks;
        var gates = level.BoardGenerationData.ExitGatesData.Gates.Select(g => new PuzzleGate(g, configs)).ToList();
        // With a gate blocker the game keeps its gate list in rim order, and every "first gate" question follows it.
        if (gates.Any(g => g.HasBlocker))
        {
            gates = [.. ExitGateSystem.RimOrder(gates, g => g.Direction, g => g.Position)];
            if (level.BoardGenerationData.ExitGatesData.BlockerMovementDirection == BlockerMovementDirection.AntiClockwise)
            {
                gates.Reverse();
            }
        }
        Gates = gates;
        Candidates = [.. gates.Select((g, i) => (g, i)).Where(p => p.g.Opening is ExitGateOpeningType.AlwaysOpen or ExitGateOpeningType.Frozen ||
            (p.g.Opening == ExitGateOpeningType.SizeShifting && p.g.Cells.Length == 1)).Select(p => p.i)];
        SwitchingGates = [.. gates.Select((g, i) => (g, i)).Where(p => p.g.Opening == ExitGateOpeningType.ColorSwitching).Select(p => p.i)];
        IsDynamic = gates.Any(g => g.Opening != ExitGateOpeningType.AlwaysOpen || g.HasBlocker) || blocks.Any(b => b.Kind != CostKind.None) || blocks.Any(b => b.Mechanic != PuzzleBlockKind.Plain);
        // The k-th screwdriver of a colour to set off takes the k-th screw of this list: a gate's screws (gate order)
        // come before a box's (board order), as the game sends them.
        ScrewSlots = Blocks.Where(b => b.ScrewDriver is not null).Select(b => b.ScrewDriver!.Value).Distinct().ToDictionary(c => c, c =>
            (IReadOnlyList<(bool Gate, int Index)>)[
                .. gates.SelectMany((g, i) => g.ScrewColors.Where(x => x == c).Select(_ => (true, i))),
                .. Blocks.SelectMany(b => b.ScrewColors.Where(x => x == c).Select(_ => (false, b.Index))),
            ]);
        HasLocks = Blocks.Any(b => b.IsKeyLock || b.ScrewColors.Length > 0) || gates.Any(g => g.ScrewColors.Length > 0);
    }

    /// <summary>Per screwdriver colour, the screws in the order screwdrivers of that colour are sent to them.</summary>
    public IReadOnlyDictionary<GameColors, IReadOnlyList<(bool Gate, int Index)>> ScrewSlots { get; }

    /// <summary>Some block or gate waits for keys or screwdrivers.</summary>
    public bool HasLocks { get; }

    /// <summary>Gates a blocker may land on, as indices into <see cref="Gates"/>, in list order.</summary>
    public IReadOnlyList<int> Candidates { get; }

    /// <summary>The colour-switching gates, whose colours hang on the road taken (the search keeps them in its state).</summary>
    public IReadOnlyList<int> SwitchingGates { get; }

    /// <summary>Some gate changes during the level, so leaving is no longer always a free move.</summary>
    public bool IsDynamic { get; }

    public int Rows { get; }

    public int Columns { get; }

    public CellKind[] Cells { get; }

    public GameColors[] CellColors { get; }

    public IReadOnlyList<PuzzleBlock> Blocks { get; }

    public IReadOnlyList<PuzzleGate> Gates { get; }

    public int Index(int column, int row) => (row * Columns) + column;

    public bool HasTile(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && Cells[Index(column, row)] != CellKind.Closed;

    /// <summary>May the block, in colour <paramref name="color"/>, stand on every cell of its shape at (x, y)?</summary>
    public bool Fits(PuzzleBlock block, int x, int y, GameColors color, int[] occupancy)
    {
        foreach (var (dx, dy) in block.Cells)
        {
            int c = x + dx, r = y + dy;
            if (!HasTile(c, r))
            {
                return false;
            }
            var i = Index(c, r);
            if (occupancy[i] >= 0 && occupancy[i] != block.Index)
            {
                return false;
            }
            if (Cells[i] == CellKind.Colored && CellColors[i] != color)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Would the block, standing at (x, y), pass gate <paramref name="gate"/> over its open cells <paramref name="cells"/>?</summary>
    public bool CanExitThrough(PuzzleBlock block, PuzzleGate gate, Vector2Int[] cells, int x, int y, int[] occupancy)
    {
        var geometry = new GateGeometry(gate.Direction, cells, block.ShapeTable, new Vector2Int(x, y));
        return geometry.CanExit(c => c.Count > 0 && c.Any(cell => IsObstructed(cell, block.Index, occupancy)));
    }

    private bool IsObstructed(Vector2Int cell, int blockIndex, int[] occupancy) =>
        !HasTile(cell.X, cell.Y) || (occupancy[Index(cell.X, cell.Y)] is var o && o >= 0 && o != blockIndex);
}

internal enum PuzzleBlockKind
{
    Plain,
    Toggle,
    ColorSwapping,
    TimeBomb,
    ExitBomb,
}

internal enum CellKind
{
    Closed,
    Open,
    Colored,
}

/// <summary>How a block waits: not at all, frozen, under a question mark, in a crate (fixed or moveable), or grey for good.</summary>
internal enum CostKind
{
    None,
    Frozen,
    Question,
    Crate,
    MovingCrate,
    Grey,
}

internal sealed class PuzzleBlock
{
    public PuzzleBlock(int index, BlockData data, BlockSystemConfigs configs, PuzzleBlock? crate)
    {
        Index = index;
        Crate = crate;
        Kind = data.ExitActivationData.ActivationType switch
        {
            BlockExitActivationType.UnfreezeOnExit => CostKind.Frozen,
            BlockExitActivationType.RevealOnExit => CostKind.Question,
            BlockExitActivationType.BreakOnExit => CostKind.Crate,
            BlockExitActivationType.MoveableWood => CostKind.MovingCrate,
            BlockExitActivationType.RVLocked => CostKind.Grey,
            _ => CostKind.None,
        };
        Required = Kind == CostKind.Grey ? int.MaxValue : data.ExitActivationData.ExitsRequired;
        var table = configs.GetAuthoredShapeTable(data.ShapeType) ?? throw new InvalidDataException($"no shape {data.ShapeType}");
        ShapeTable = [.. table.Select(row => row.ToList())];
        Cells = [.. ShapeTable.SelectMany((row, i) => row.Select((on, j) => (on, j, i))).Where(t => t.on).Select(t => (t.j, t.i))];
        Colors = data.Colors;
        Texture = data.TextureType;
        Movement = data.MovementType;
        Start = data.TilePosition;
        Mechanic = (data.ExitUrgencyData.UrgencyType, data.ExitActivationData.ActivationType) switch
        {
            (BlockExitUrgencyType.ExitBomb, _) => PuzzleBlockKind.ExitBomb,
            (BlockExitUrgencyType.TimeBomb, _) => PuzzleBlockKind.TimeBomb,
            (_, BlockExitActivationType.ToggleBlock) => PuzzleBlockKind.Toggle,
            (_, BlockExitActivationType.ColorSwappingBlock) => PuzzleBlockKind.ColorSwapping,
            _ => PuzzleBlockKind.Plain,
        };
        ToggleOpen = data.ExitActivationData.DefaultToggleOpen;
        Urgency = data.ExitUrgencyData.UrgencyCost;
        IsKeyCarrier = data.ActivatorType == BlockActivatorType.Key;
        ScrewDriver = data.ActivatorType == BlockActivatorType.Screwed ? data.ActivatorColor : null;
        KeysRequired = data.ExitActivationData.ActivationType == BlockExitActivationType.KeyedBlockExit ? data.ExitActivationData.ExitsRequired : 0;
        IsKeyLock = data.ExitActivationData.ActivationType == BlockExitActivationType.KeyedBlockExit;
        ScrewColors = data.ExitActivationData.ActivationType == BlockExitActivationType.ScrewedBlockExit ? data.ExitActivationData.ScrewColor : [];
        ScrewsRequired = data.ExitActivationData.ActivationType == BlockExitActivationType.ScrewedBlockExit ? data.ExitActivationData.ExitsRequired : 0;
    }

    /// <summary>How the block reacts to exits: toggles open and close, swapping blocks trade colours, exit bombs count down.</summary>
    public PuzzleBlockKind Mechanic { get; }

    /// <summary>A toggle block's start state.</summary>
    public bool ToggleOpen { get; }

    /// <summary>An exit bomb's exits, a time bomb's seconds.</summary>
    public int Urgency { get; }

    /// <summary>Its final exit counts one key for every key lock.</summary>
    public bool IsKeyCarrier { get; }

    /// <summary>The colour of the screwdriver it carries, if any.</summary>
    public GameColors? ScrewDriver { get; }

    public bool IsKeyLock { get; }

    /// <summary>Key carriers that must have left before this key lock may move.</summary>
    public int KeysRequired { get; }

    /// <summary>The screws of a screwed box, in order.</summary>
    public GameColors[] ScrewColors { get; }

    /// <summary>Screwdrivers that must have set off for this box before it may move.</summary>
    public int ScrewsRequired { get; }

    public int Index { get; }

    public CostKind Kind { get; }

    /// <summary>Exit events the block waits for (never reached by a grey block).</summary>
    public int Required { get; }

    /// <summary>The crate holding this block until it breaks, if any.</summary>
    public PuzzleBlock? Crate { get; }

    /// <summary>For a crate: the blocks inside, as indices into the puzzle's blocks.</summary>
    public List<int> Contents { get; } = [];

    /// <summary>Whether the block may be dragged with <paramref name="exits"/> exit events so far.</summary>
    public bool CanMoveAfter(int exits) => Kind switch
    {
        CostKind.None => true,
        CostKind.Question or CostKind.MovingCrate => true,
        CostKind.Grey => false,
        _ => exits >= Required,
    };

    /// <summary>Whether the block may leave with <paramref name="exits"/> exit events so far.</summary>
    public bool CanExitAfter(int exits) => Kind switch
    {
        CostKind.None => true,
        CostKind.Frozen or CostKind.Question => exits >= Required,
        _ => false,
    };

    public List<List<bool>> ShapeTable { get; }

    /// <summary>The shape's cells as (column, row) offsets from entry [0][0].</summary>
    public (int Dx, int Dy)[] Cells { get; }

    /// <summary>Outer layer first.</summary>
    public GameColors[] Colors { get; }

    public BlockTextureType Texture { get; }

    public BlockMovementType Movement { get; }

    public Vector2Int Start { get; }

    /// <summary>The colour shown with <paramref name="layers"/> layers left.</summary>
    public GameColors ColorWith(int layers) => Colors[Colors.Length - layers];
}

internal sealed class PuzzleGate
{
    public PuzzleGate(ExitGateCreationData data, BlockSystemConfigs configs)
    {
        Direction = data.Direction;
        Color = data.Color;
        Texture = data.TextureType;
        Position = data.TilePosition;
        Opening = data.OpeningType;
        IsInitiallyOpen = data.IsInitiallyOpen;
        BlocksNeeded = data.BlocksNeeded;
        HasBlocker = data.InitialBlockerType == BlockerType.MovingBlocker;
        ScrewColors = data.OpeningType == ExitGateOpeningType.ScrewGate ? data.ScrewColors : [];
        Cycle = [data.Color, .. data.SwitchingColors];
        var vertical = data.Direction is Directions.Up or Directions.Down;
        Cells = [.. Enumerable.Range(0, data.Size).Select(i =>
            vertical ? new Vector2Int(data.TilePosition.X + i, data.TilePosition.Y) : new Vector2Int(data.TilePosition.X, data.TilePosition.Y + i))];
        // A closed span keeps the last cell on Left and Up gates, the first on Right and Down ones.
        ShrunkCells = Cells.Length == 0 ? [] : [data.Direction is Directions.Left or Directions.Up ? Cells[^1] : Cells[0]];
        _ = configs;
    }

    public Directions Direction { get; }

    public GameColors Color { get; }

    public BlockTextureType Texture { get; }

    public Vector2Int Position { get; }

    public ExitGateOpeningType Opening { get; }

    public bool IsInitiallyOpen { get; }

    public int BlocksNeeded { get; }

    public bool HasBlocker { get; }

    /// <summary>The screws of a screw-locked gate, in order; it opens once a screwdriver has set off for each.</summary>
    public GameColors[] ScrewColors { get; }

    /// <summary>The gate's colour, then the record's switching colours.</summary>
    public GameColors[] Cycle { get; }

    public Vector2Int[] Cells { get; }

    public Vector2Int[] ShrunkCells { get; }

    /// <summary>Width across the gate of a shape: row 0's cells for Up and Down, the row count for Left and Right.</summary>
    public int WidthOf(List<List<bool>> table) => Direction is Directions.Up or Directions.Down ? (table.Count == 0 ? 0 : table[0].Count) : table.Count;

    public bool Takes(PuzzleBlock block) => block.Texture == BlockTextureType.None || block.Texture == Texture;
}

/// <summary>A gate as it stands at one moment: its colour, its open cells, whether it takes blocks and whether a blocker stands on it.</summary>
internal readonly record struct GateView(GameColors Color, Vector2Int[] Cells, bool Shrunk, bool Open, bool Blocked);
