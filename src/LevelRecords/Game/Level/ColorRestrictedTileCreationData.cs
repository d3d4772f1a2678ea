namespace Tintora.Level;

/// <summary>An open tile that only blocks of its colour may enter.</summary>
public sealed class ColorRestrictedTileCreationData : BaseTileCreationData
{
    public GameColors Color { get; set; }
}
