using Engine;

namespace QVKit.Theme;

/// <summary>The colour of one text role.</summary>
public sealed class ThemeTextData
{
    public ThemeTextType TextType { get; set; }

    public Color TextColor { get; set; } = Color.White;
}
