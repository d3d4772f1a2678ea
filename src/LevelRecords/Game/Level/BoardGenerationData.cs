namespace Tintora.Level;

/// <summary>The board of a level: its tiles, blocks, exit gates, rim pieces and grinders.</summary>
public sealed class BoardGenerationData
{
    public TileFactoryData TilesData { get; set; } = new();

    public BlocksCreationData BlocksCreationData { get; set; } = new();

    public ExitGatesFactoryData ExitGatesData { get; set; } = new();

    public BordersFactoryData BordersCreationData { get; set; } = new();

    /// <summary>Shown by the level editor only; the board builds no grinders.</summary>
    public GrinderCreationData GrinderCreationData { get; set; } = new();
}
