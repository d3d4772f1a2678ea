using QVKit.Localization;

namespace QVKit.Typography;

/// <summary>Which font family texts use for the language, and the font and material of a weight and stroke style.</summary>
public interface ITypographyManager
{
    void LoadFont(Language lang);

    TextVisualData GetTextVisual(FontType fontStyle, FontStroke fontStroke);

    /// <summary>Says once per language when its texts hold characters no installed font draws.</summary>
    void ReportMissingGlyphs(Language lang, IEnumerable<string> texts)
    {
    }
}
