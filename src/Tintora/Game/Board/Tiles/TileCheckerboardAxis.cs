namespace Tintora.Board.Tiles;

/// <summary>Which index decides whether a tile takes the light or the dark tint.</summary>
public enum TileCheckerboardAxis
{
    Columns = 0,
    Rows = 1,
    FullCheckerboard = 2,
}
