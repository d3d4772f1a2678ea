using System.Numerics;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// The parent of a connected group: it holds the members and the group's brackets, and its table is the union of
/// the members'. Until brackets exist every member may leave on its own.
/// </summary>
public sealed class ConnectedBlock : BaseBlock, IConnectedShapeParent
{
    private readonly List<BaseBlock> _childBlocks = [];

    public List<BaseBlock> ChildBlocks => _childBlocks;

    IReadOnlyList<ITileBlock> IConnectedShapeParent.ChildBlocks => _childBlocks;

    /// <summary>The record's bracket list (shared with the record, not copied).</summary>
    public List<CounterBracketKey> CounterBrackets { get; set; } = [];

    Vector2 IConnectedShapeParent.GetPosition() => GetPosition();

    /// <summary>May this member leave now; no brackets hold anyone yet.</summary>
    public bool CanChildExit(BaseBlock child) => true;
}
