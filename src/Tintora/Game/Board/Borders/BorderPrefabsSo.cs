/*
 * Looks up the template for a rim piece in serialized tables, one per kind of piece. Each getter
 * passes its table, a key test and a ready error text to Find, which returns the first match's
 * loaded template, or logs the text and returns null. BorderFactory turns that null into a
 * LevelBuildException.
 */
using Engine.Assets;
using Engine.Logging;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>
/// The rim-piece templates: full walls by direction, short walls (cut by an inner corner, or only by gates) by
/// direction and alignment, outer and inner corners by their two directions.
/// </summary>
public sealed class BorderPrefabsSo
{
    [Serialized]
    private List<BorderTemplateEntry> _wallPrefabs = [];

    [Serialized]
    private List<BorderTemplateEntry> _shortWallPrefabs = [];

    [Serialized]
    private List<BorderTemplateEntry> _shortWallGatePerpPrefabs = [];

    [Serialized]
    private List<BorderTemplateEntry> _cornerPrefabs = [];

    [Serialized]
    private List<BorderTemplateEntry> _innerCornerPrefabs = [];

    public Template? GetWallPrefab(Directions direction) =>
        Find(_wallPrefabs, e => e.Direction == direction, $"BorderPrefabsSo: WallPrefab not found for direction {direction}");

    public Template? GetShorWallPrefab(Directions direction, ShortWallAlignment alignment) =>
        Find(_shortWallPrefabs, e => e.Direction == direction && e.Alignment == alignment,
            $"BorderPrefabsSo: ShortWall Prefab not found for direction {direction} and alignment {alignment}");

    /// <summary>
    /// Serves short walls cut by gates alone; a single end cut by an inner corner sends the wall to
    /// the ordinary short table instead.
    /// </summary>
    public Template? GetShortWallGatePerpPrefab(Directions direction, ShortWallAlignment alignment) =>
        Find(_shortWallGatePerpPrefabs, e => e.Direction == direction && e.Alignment == alignment,
            $"BorderPrefabsSo: ShortWall GatePerp Prefab not found for direction {direction} and alignment {alignment}");

    public Template? GetCornerPrefab(Directions horizontal, Directions vertical, bool inside) =>
        Find(inside ? _innerCornerPrefabs : _cornerPrefabs, e => e.HorizontalDirection == horizontal && e.VerticalDirection == vertical,
            $"BorderPrefabsSo: CornerPrefab (inside: {inside}) not found for horizontal direction {horizontal} and vertical direction {vertical}");

    private static Template? Find(List<BorderTemplateEntry> table, Func<BorderTemplateEntry, bool> key, string missing)
    {
        Template? template = null;
        // The first entry in list order wins over later ones with the same key. The local is read
        // right after LoadAsset, so a template counts only if the callback has run by then; a
        // missing entry and one that loads nothing end in the same error.
        table.FirstOrDefault(key)?.Template.LoadAsset(found => template = found);
        if (template is null)
        {
            Log.Error(missing);
        }
        return template;
    }
}
