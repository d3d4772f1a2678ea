using Engine;

namespace QVKit.Theme;

/// <summary>The board's look in a theme; the board's own materials join it with the board.</summary>
public sealed class ThemeGameProperties
{
    public Color TutorialTipBannerColor { get; set; } = Color.FromHex("#FFD54A");

    public Color TileNormalColor { get; set; } = Color.FromHex("#E8ECF7");

    public Color TileLightUpColor { get; set; } = Color.FromHex("#FFFFFF");
}
