using Engine.Assets;
using QVKit.Localization;

namespace QVKit.Typography;

/// <summary>One font family: its weights (the first is the fallback) and the languages whose script it covers.</summary>
public sealed class TypeFace
{
    [Serialized]
    private List<FontVariant> _fontVariants = [];

    public string Name { get; set; } = string.Empty;

    public List<Language> SupportedLanguages { get; set; } = [];

    public IReadOnlyList<FontVariant> FontVariants => _fontVariants;

    public void SetVariants(IEnumerable<FontVariant> variants) => _fontVariants = [.. variants];

    /// <summary>The first variant of the weight, else the first variant.</summary>
    public FontVariant? GetFontVariant(FontType type) =>
        _fontVariants.FirstOrDefault(v => v.FontStyle == type) ?? _fontVariants.FirstOrDefault();

    public TextVisualData? GetTextVisualData(FontType type, FontStroke stroke) => GetFontVariant(type)?.GetTextVisualData(stroke);
}
