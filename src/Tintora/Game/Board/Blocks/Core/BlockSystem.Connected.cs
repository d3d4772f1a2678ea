using System.Numerics;
using Engine;
using Tintora.Board.Blocks.Connected;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// Connected groups after they are placed: their movement, the members they lose and the groups that fall apart.
public sealed partial class BlockSystem
{
    /// <summary>
    /// A member leaves its group. A group left with one member dissolves into that block; otherwise the group keeps
    /// only the members still joined to its first one and moves its origin to their lower-left corner.
    /// </summary>
    public void RemoveFromConnectedParent(BaseBlock child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.ConnectedBlockData.ParentBlock is not ConnectedBlock parent || !parent.ChildBlocks.Contains(child))
        {
            return;
        }
        parent.RemoveChild(child);
        child.ConnectedBlockData = new ConnectedBlockProperties();
        if (parent.ChildBlocks.Count == 1)
        {
            var last = parent.ChildBlocks[0];
            parent.ChildBlocks.Clear();
            AddBlockToBoard(last, shouldSnap: false);
            last.ConnectedBlockData = new ConnectedBlockProperties();
            DestroyParent(parent);
        }
        ValidateChildConnections(parent);
        ShiftConnectedBlockPivot(parent);
    }

    /// <summary>
    /// Keeps the members that share edges, one to the next, with the first member; the others become free blocks
    /// (even when they touch each other), and a first member left alone dissolves the group.
    /// </summary>
    public void ValidateChildConnections(BaseBlock parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var children = parent.ConnectedBlockData.ChildBlocks;
        if (children.Count == 0)
        {
            return;
        }
        var visited = new List<BaseBlock> { children[0] };
        var queue = new Queue<BaseBlock>(visited);
        while (queue.TryDequeue(out var current))
        {
            foreach (var other in children)
            {
                if (!visited.Contains(other) && AreBlocksAdjacent(current, other))
                {
                    visited.Add(other);
                    queue.Enqueue(other);
                }
            }
        }
        var released = visited.Count < 2 ? [.. children] : children.Where(c => !visited.Contains(c)).ToArray();
        foreach (var child in released)
        {
            AddBlockToBoardWithoutSnapping(child);
            RemoveFromConnectedParent(child);
        }
    }

    /// <summary>Two blocks share an edge: a collision point of one side of <paramref name="a"/> is exactly one of the opposite side of <paramref name="b"/>.</summary>
    public bool AreBlocksAdjacent(BaseBlock a, BaseBlock b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var margin = _configs.BlockCollisionMargin;
        var pointsA = GetCollisionPointsWithMargin(a.ShapeTable, margin, CellOf(a));
        var pointsB = GetCollisionPointsWithMargin(b.ShapeTable, margin, CellOf(b));
        return FirstCommonPoint(pointsA, pointsB) is not null;
    }

    /// <summary>The parent's origin moves to the lower-left corner of its members and its table to their cells; the brackets stay where they are.</summary>
    public void ShiftConnectedBlockPivot(BaseBlock parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var data = parent.ConnectedBlockData;
        var bracketObjects = data.Brackets.Select(b => b.BracketGO).OfType<SceneObject>().Where(o => !o.IsDestroyed).ToArray();
        foreach (var obj in bracketObjects)
        {
            obj.Transform.SetParent(_blockContainer, worldPositionStays: true);
        }
        if (data.ChildBlocks.Count == 0 || parent is not ConnectedBlock group || group.IsDestroyed)
        {
            return;
        }
        foreach (var child in data.ChildBlocks)
        {
            child.ResetBlock();
        }
        var x = data.ChildBlocks.Min(c => (int)MathF.Floor(c.GetPosition().X));
        var z = data.ChildBlocks.Min(c => (int)MathF.Floor(c.GetPosition().Y));
        group.SetPosition(x, z);
        group.ShapeTable = BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(group, BlockShapeType.ConnectedBlock_1, _configs);
        group.RecreateCollisionData();
        var model = group.GetModelTransform() ?? group.Transform;
        foreach (var obj in bracketObjects)
        {
            obj.Transform.SetParent(model, worldPositionStays: true);
        }
    }

    /// <summary>Each parent of the batch moves along the axis of its first one-axis member, or on both axes.</summary>
    public void SetRestrictedConnectedMovement(IEnumerable<BaseBlock> blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (var parent in blocks.Where(b => b.ConnectedBlockData.IfParent))
        {
            parent.SetChildRestrictedMovement();
        }
    }

    /// <summary>The parent goes; a member still riding under it (the group was mid-drag) stays on the board.</summary>
    private void DestroyParent(ConnectedBlock parent)
    {
        foreach (var rider in parent.SceneObject.GetComponentsInChildren<BaseBlock>(true).Where(b => !ReferenceEquals(b, parent)).ToArray())
        {
            rider.Transform.SetParent(_blockContainer, worldPositionStays: true);
        }
        _blocksOnBoard.Remove(parent);
        _connectedBlocksOnBoard.Remove(parent);
        SceneObject.Destroy(parent.SceneObject);
    }

    private static Vector2Int CellOf(BaseBlock block)
    {
        var at = block.GetPosition();
        return new Vector2Int((int)MathF.Round(at.X, MidpointRounding.ToEven), (int)MathF.Round(at.Y, MidpointRounding.ToEven));
    }
}
