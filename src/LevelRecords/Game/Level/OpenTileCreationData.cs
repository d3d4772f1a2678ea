namespace Tintora.Level;

/// <summary>An open tile.</summary>
public sealed class OpenTileCreationData : BaseTileCreationData
{

}
