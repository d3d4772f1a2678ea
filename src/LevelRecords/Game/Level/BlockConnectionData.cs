namespace Tintora.Level;

/// <summary>A group's members, or the blocks a crate hides, with the group's counter brackets.</summary>
public sealed class BlockConnectionData
{
    /// <summary>The record is a connected group; its parent is built grey and its members come from <see cref="ConnectedBlocks"/>.</summary>
    public bool EstablishConnection { get; set; }

    public BlockData[] ConnectedBlocks { get; set; } = [];

    public List<CounterBracketKey> CounterBrackets { get; set; } = [];
}
