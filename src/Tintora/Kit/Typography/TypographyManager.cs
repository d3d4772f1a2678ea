using Engine.Assets;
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

    public TextVisualData GetTextVisual(FontType fontStyle, FontStroke fontStroke) =>
        _activeTypeFace?.GetTextVisualData(fontStyle, fontStroke) ?? new TextVisualData(FontSet.Default, TextEffect.None);
}
