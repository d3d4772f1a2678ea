using System.Numerics;
using Engine;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Tiles;

/// <summary>A block as the grid sees it, for tests: an id, a place, a shape and a colour.</summary>
internal sealed class StandInBlock(int id, float x, float y, GameColors color = GameColors.Red, bool lockedCost = false) : ITileBlock, IColorTileBlock
{
    public int Id { get; } = id;

    public Vector2 Position { get; set; } = new(x, y);

    public List<List<bool>> ShapeTable { get; set; } = [[true]];

    public Color TileHighlightColor { get; set; } = Engine.Color.FromHex("#FFAA00");

    public GameColors Color { get; set; } = color;

    public bool IsLockedCostBlock { get; set; } = lockedCost;

    public Vector2 GetPosition() => Position;

    public GameColors GetColor() => Color;
}
