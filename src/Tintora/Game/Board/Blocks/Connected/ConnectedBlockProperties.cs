using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Connected;

/// <summary>A block's place in a connected group: not connected, the group's parent, or one of its members.</summary>
public sealed class ConnectedBlockProperties
{
    public bool IfConnected { get; set; }

    public bool IfParent { get; set; }

    public bool IfChild { get; set; }

    /// <summary>The group's parent, for a member.</summary>
    public BaseBlock? ParentBlock { get; set; }

    /// <summary>A parent's members, in the order of the level record.</summary>
    public List<BaseBlock> ChildBlocks { get; } = [];

    /// <summary>A parent's brackets, in the order they were made.</summary>
    public List<BracketConnection> Brackets { get; } = [];

    /// <summary>The axis of the first one-axis member decides the whole group's; both axes when there is none.</summary>
    public BlockMovementType GetChildRestrictedMovementType() =>
        ChildBlocks.Select(c => c.MovementType).FirstOrDefault(t => t is BlockMovementType.HorizontalOnly or BlockMovementType.VerticalOnly, BlockMovementType.BothAxis);

    public bool HasCounterBrackets() => Brackets.Any(b => b.IsCounter);
}
