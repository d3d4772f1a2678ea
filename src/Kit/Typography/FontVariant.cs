using Engine.Assets;
using Engine.UI;

namespace QVKit.Typography;

/// <summary>One weight of one family: its font and the materials of its stroke styles (the first is the fallback).</summary>
public sealed class FontVariant : IAssetLoaded
{
    [Serialized]
    private List<StrokeMaterialData> _strokeMaterials = [];

    [Serialized]
    private FontAsset _mainFontAsset = new();

    public FontType FontStyle { get; set; }

    private Dictionary<FontStroke, FontMaterial>? _lookup;

    /// <summary>Stroke to material, built from the list on first use and again after a load (later entries win).</summary>
    public Dictionary<FontStroke, FontMaterial> StrokeMaterials => _lookup ??= BuildLookup();

    public FontAsset MainFontAsset => _mainFontAsset;

    public void Set(FontAsset font, IEnumerable<StrokeMaterialData> materials)
    {
        _mainFontAsset = font;
        _strokeMaterials = [.. materials];
        OnAssetLoaded();
    }

    public void OnAssetLoaded() => _lookup = null;

    private Dictionary<FontStroke, FontMaterial> BuildLookup()
    {
        var map = new Dictionary<FontStroke, FontMaterial>();
        foreach (var entry in _strokeMaterials)
        {
            map[entry.Stroke] = entry.Material;
        }
        return map;
    }

    public TextVisualData GetTextVisualData(FontStroke stroke) => new(_mainFontAsset.Fonts, GetMaterial(stroke));

    /// <summary>The stroke's material, or the first entry's when the stroke is not mapped (no effect without entries).</summary>
    public TextEffect GetMaterial(FontStroke stroke) =>
        StrokeMaterials.TryGetValue(stroke, out var material) ? material.Effect
        : _strokeMaterials.Count > 0 ? _strokeMaterials[0].Material.Effect
        : TextEffect.None;
}
