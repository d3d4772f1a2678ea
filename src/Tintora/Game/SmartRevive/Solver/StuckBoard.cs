using Tintora.Level;

namespace Tintora.SmartRevive.Solver;

/// <summary>
/// The solver's snapshot of a board: the tile grid as cell codes, the blocks and the gates. Captured on the main
/// thread, then owned by one search run; the revive trials work on clones. Cell index = column + row × columns.
/// </summary>
public sealed class StuckBoard
{
    /// <summary>A cell without a walkable tile.</summary>
    public const int CellWall = -2;

    /// <summary>An open tile.</summary>
    public const int CellOpen = -1;

    public int Rows;
    public int Columns;

    /// <summary>One code per cell: <see cref="CellWall"/>, <see cref="CellOpen"/> or the colour of a colour-restricted tile.</summary>
    public int[] CellColor = [];

    /// <summary>The index of a block here is its identity in every search.</summary>
    public StuckBlock[] Blocks = [];

    /// <summary>The index of a gate here is its identity (candidate lists, gate movers).</summary>
    public StuckGate[] Gates = [];

    public int CellCount => Rows * Columns;

    public int CellIndex(int col, int row) => col + (row * Columns);

    public bool InBounds(int col, int row) => col >= 0 && col < Columns && row >= 0 && row < Rows;

    /// <summary>Whether <paramref name="block"/> may cover the cell: an open tile, or a tile of its colour when it may use those.</summary>
    public bool CellAccepts(int col, int row, StuckBlock block)
    {
        if (!InBounds(col, row))
        {
            return false;
        }
        var code = CellColor[CellIndex(col, row)];
        return code switch
        {
            CellWall => false,
            CellOpen => true,
            _ => block.CanUseColorTiles && code == (int)block.Color,
        };
    }

    /// <summary>New block and gate records; the grid is shared (it is never written after capture).</summary>
    public StuckBoard Clone()
    {
        var clone = (StuckBoard)MemberwiseClone();
        clone.Blocks = new StuckBlock[Blocks.Length];
        for (var i = 0; i < Blocks.Length; i++)
        {
            clone.Blocks[i] = Blocks[i].Clone();
        }
        clone.Gates = new StuckGate[Gates.Length];
        for (var i = 0; i < Gates.Length; i++)
        {
            clone.Gates[i] = Gates[i].Clone();
        }
        return clone;
    }
}

/// <summary>One shape cell as an offset from its block's anchor.</summary>
public readonly record struct StuckCell(int Col, int Row);

/// <summary>A block, or a connected group as one block whose children carry their own exits.</summary>
public sealed class StuckBlock
{
    /// <summary>Filled shape cells from the anchor in row-major order; for a group one child's after another.</summary>
    public StuckCell[] Cells = [];

    /// <summary>Filled cells, indexed [row, column].</summary>
    public bool[,] Shape = new bool[0, 0];

    public int Width;
    public int Height;
    public int StartCol;
    public int StartRow;
    public StuckAxis Axis;

    /// <summary>The colour a gate must match; for a plain block the top of <see cref="ExitColorStack"/> when captured.</summary>
    public GameColors Color;

    /// <summary>The colours the block shows, top first: one, or two for a double-layer or colour-swapping block.</summary>
    public GameColors[] ExitColorStack = [];

    public int StackTop;
    public BlockTextureType Texture;
    public bool CanExit;
    public bool CanUseColorTiles;

    /// <summary>Gates this block may use; empty for a group, whose children carry theirs.</summary>
    public int[] CandidateGateIndices = [];

    public bool Removed;
    public bool IsRvLocked;
    public bool IsBomb;
    public bool IsToggleBlock;
    public bool IsColorSwappingBlock;
    public bool IsUnbrokenWood;

    /// <summary>The blocks hidden in an unbroken crate, from the level record; none for an empty crate.</summary>
    public StuckBlock[]? ChildBlocks;

    /// <summary>Present only for a connected group.</summary>
    public StuckGroupChild[]? ConnectedChildren;

    /// <summary>Counter brackets between children of a group; none when there is none.</summary>
    public StuckBracket[]? Brackets;

    public bool IsConnectedGroup => ConnectedChildren is not null;

    /// <summary>A bracket with a count left names the child: it may not leave yet.</summary>
    public bool IsChildPinnedByBracket(int childIndex)
    {
        if (Brackets is null)
        {
            return false;
        }
        foreach (var bracket in Brackets)
        {
            if (bracket.Counter > 0 && (bracket.ChildA == childIndex || bracket.ChildB == childIndex))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Field by field; children are new copies, every array is shared (a trial replaces, never writes into, one).</summary>
    public StuckBlock Clone()
    {
        var clone = (StuckBlock)MemberwiseClone();
        if (ConnectedChildren is { } children)
        {
            clone.ConnectedChildren = new StuckGroupChild[children.Length];
            for (var i = 0; i < children.Length; i++)
            {
                clone.ConnectedChildren[i] = children[i].Clone();
            }
        }
        return clone;
    }
}

/// <summary>One block of a connected group; its place in the group's children list is its index for brackets.</summary>
public sealed class StuckGroupChild
{
    public int OffsetCol;
    public int OffsetRow;
    public int Width;
    public int Height;
    public bool[,] Shape = new bool[0, 0];
    public GameColors Color;
    public BlockTextureType Texture;
    public bool CanExit;
    public int[] CandidateGateIndices = [];
    public bool Exited;
    public StuckAxis Axis;
    public bool CanUseColorTiles;
    public bool IsBomb;

    public StuckGroupChild Clone() => (StuckGroupChild)MemberwiseClone();
}

/// <summary>A counter bracket between two children of a group; while its counter is above 0 neither may leave.</summary>
public sealed class StuckBracket
{
    public int ChildA;
    public int ChildB;
    public int Counter;
}

/// <summary>A gate: where it stands, its current opening, and the mechanics the solver models.</summary>
public sealed class StuckGate
{
    public Directions Direction;

    /// <summary>The column (Left, Right) or row (Up, Down) of the cells in front of the gate.</summary>
    public int Line;

    /// <summary>The current opening along the rim, inclusive: rows for Left/Right, columns for Up/Down.</summary>
    public int SpanMin;

    public int SpanMax;
    public GameColors Color;
    public BlockTextureType Texture;
    public bool Open;
    public bool HasMover;
    public bool MoverCanLand;
    public bool IsToggle;

    /// <summary>The cycle of a colour-switching or colour-swapping gate; none otherwise.</summary>
    public GameColors[]? SwapColors;

    public int SwapIndex;
    public bool IsColorSwitch;
    public int SwitchNextIndex;
    public bool IsSizeShifting;
    public int OriginalSpanMin;
    public int OriginalSpanMax;
    public bool IsShrunkToOne;

    public bool Usable => Open && !HasMover;

    public bool IsColorSwapping => SwapColors is { Length: > 1 } && !IsColorSwitch;

    public StuckGate Clone() => (StuckGate)MemberwiseClone();
}
