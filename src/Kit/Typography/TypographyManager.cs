using System.Text;
using Engine.Assets;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Text;
using QVKit.Localization;

namespace QVKit.Typography;

/// <summary>
/// Chooses the font family for the language (keeping the one in use while it covers the language) and hands text
/// widgets the font and material of a weight and stroke style. Without a family for the language, texts get the
/// default font with no effect.
/// </summary>
public sealed class TypographyManager : ITypographyManager
{
    [Serialized]
    private List<TypeFace> _typeFace = [];

    [Serialized]
    private TypeFace? _activeTypeFace;

    private readonly HashSet<Language> _missingGlyphsReported = [];

    public TypeFace? ActiveTypeFace => _activeTypeFace;

    public IReadOnlyList<TypeFace> TypeFaces => _typeFace;

    public void SetTypeFaces(IEnumerable<TypeFace> faces, TypeFace? active = null)
    {
        _typeFace = [.. faces];
        _activeTypeFace = active;
    }

    public void LoadFont(Language lang)
    {
        if (IsLanguageSupported(lang))
        {
            return;
        }
        _activeTypeFace = _typeFace.FirstOrDefault(face => face.SupportedLanguages.Contains(lang));
    }

    public bool IsLanguageSupported(Language lang) => _activeTypeFace is not null && _activeTypeFace.SupportedLanguages.Contains(lang);

    /// <summary>
    /// Texts of a script no installed font covers still draw: what the fonts have shows, the rest as the missing-glyph
    /// mark. That is said once per language, with a few of the characters, so the missing font package can be found.
    /// Safe from a worker thread.
    /// </summary>
    public void ReportMissingGlyphs(Language lang, IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        lock (_missingGlyphsReported)
        {
            if (_missingGlyphsReported.Contains(lang))
            {
                return;
            }
        }
        var fonts = GetTextVisual(FontType.Regular, FontStroke.None).FontAsset;
        var missing = new SortedSet<int>();
        foreach (var rune in texts.SelectMany(text => text.EnumerateRunes()))
        {
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !fonts.CanDraw(rune.Value))
            {
                missing.Add(rune.Value);
            }
        }
        if (missing.Count == 0)
        {
            return;
        }
        lock (_missingGlyphsReported)
        {
            if (!_missingGlyphsReported.Add(lang))
            {
                return;
            }
        }
        var examples = string.Join(" ", missing.Take(5).Select(c => $"U+{c:X4}"));
        Log.Warning($"[Typography] No installed font draws {missing.Count} characters of the {lang} texts (for example {examples}); "
            + "they show as the missing-glyph mark. The README's Requirements name the font packages.");
    }

    public TextVisualData GetTextVisual(FontType fontStyle, FontStroke fontStroke) =>
        _activeTypeFace?.GetTextVisualData(fontStyle, fontStroke) ?? new TextVisualData(FontSet.Default, TextEffect.None);
}
