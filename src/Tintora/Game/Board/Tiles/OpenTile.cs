namespace Tintora.Board.Tiles;

/// <summary>An open tile: any block may stand on it.</summary>
public sealed class OpenTile : BaseTile
{
    protected override void OnOccupiedStatusChanged()
    {
    }
}
