using Engine.Assets;
using Engine.Logging;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Board.Tiles;

/// <summary>The colours of colour tiles: the paint set each colour's top is painted with.</summary>
public sealed class TileColorsSo
{
    [Serialized]
    private Dictionary<GameColors, TileColorData> _colors = [];

    [Serialized]
    private Dictionary<GameColors, BlockColorData> _coloredTile = [];

    /// <summary>The paint set of a colour tile's top; null, logged, for a colour the table lacks.</summary>
    public BlockColorData? GetRestrictedColor(GameColors color)
    {
        if (_coloredTile.TryGetValue(color, out var data))
        {
            return data;
        }
        Log.Error($"Tile color data for {color} not found");
        return null;
    }

    public TileColorData? GetColor(GameColors color)
    {
        if (_colors.TryGetValue(color, out var data))
        {
            return data;
        }
        Log.Error($"Tile color data for {color} not found");
        return null;
    }

    /// <summary>The colours that colour tiles can be painted with.</summary>
    public IReadOnlyCollection<GameColors> RestrictedColors => _coloredTile.Keys;
}
