namespace Tintora.Level;

/// <summary>One row of tiles, column 0 first.</summary>
public sealed class TileRow
{
    public List<BaseTileCreationData> Tiles { get; set; } = [];
}
