using QVKit.Localization;

namespace QVKit.Typography;

/// <summary>Which font family texts use for the language, and the font and material of a weight and stroke style.</summary>
public interface ITypographyManager
{
    void LoadFont(Language lang);

    TextVisualData GetTextVisual(FontType fontStyle, FontStroke fontStroke);
}
