using Engine.Assets;
using Engine.Logging;
using QVKit.ResourceAssets;

namespace Tintora.Board.Tiles;

/// <summary>The tile templates by kind; only the open and colour-restricted ones are read.</summary>
public sealed class TilePrefabsSo
{
    [Serialized]
    private Dictionary<TileType, ResourcesTemplate> _prefabs = [];

    /// <summary>The template of a tile kind; null, logged, when the table has none or it is not registered.</summary>
    public Template? GetPrefab(TileType type)
    {
        Template? template = null;
        if (_prefabs.TryGetValue(type, out var reference))
        {
            reference.LoadAsset(found => template = found);
        }
        if (template is null)
        {
            Log.Error($"{nameof(TilePrefabsSo)} does not contain tile type {type}");
        }
        return template;
    }

    public Template? GetOpenTile() => GetPrefab(TileType.Open);

    public Template? GetColorRestrictedTile() => GetPrefab(TileType.ColorRestricted);
}
