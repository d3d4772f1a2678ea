namespace Tintora.Level;

/// <summary>A hole: no tile, never occupiable.</summary>
public sealed class UnAvailableTileCreationData : BaseTileCreationData
{

}
