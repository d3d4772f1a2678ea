namespace Tintora.Level;

/// <summary>A hole on the grid that the blocker system fills with a blocker piece.</summary>
public sealed class BlockerTileCreationData : BaseTileCreationData
{

}
