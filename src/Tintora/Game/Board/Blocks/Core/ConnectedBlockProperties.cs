namespace Tintora.Board.Blocks;

/// <summary>A block's place in a connected group: not connected, the group's parent, or one of its members.</summary>
public sealed class ConnectedBlockProperties
{
    public bool IfConnected { get; set; }

    public bool IfParent { get; set; }

    public bool IfChild { get; set; }

    /// <summary>The group's parent, for a member.</summary>
    public BaseBlock? ParentBlock { get; set; }
}
