namespace Tintora.Level;

/// <summary>The blocks of a board.</summary>
public sealed class BlocksCreationData
{
    public BlockData[] Blocks { get; set; } = [];
}
