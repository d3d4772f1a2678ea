using Engine;

namespace QVKit.Theme;

/// <summary>The board's look in a theme; the board's own materials join it with the board.</summary>
public sealed class ThemeGameProperties
{
    /// <summary>The strip across the top of the backdrop; none keeps the background system's own.</summary>
    public Gameplay.Background.BackgroundMaterial? GradientMaterial { get; set; }

    public Color TutorialTipBannerColor { get; set; } = Color.FromHex("#FFD54A");

    public Color TileNormalColor { get; set; } = Color.FromHex("#E8ECF7");

    public Color TileLightUpColor { get; set; } = Color.FromHex("#FFFFFF");

    /// <summary>The seams between tiles and under the rim.</summary>
    public Color TileGroundColor { get; set; } = Color.FromHex("#B9BFE6");

    /// <summary>The rounded curb round the board.</summary>
    public Color BorderColor { get; set; } = Color.FromHex("#FBFAFF");

    /// <summary>The soft shadow the curb throws outward.</summary>
    public Color BorderShadowColor { get; set; } = new(0.16f, 0.12f, 0.36f, 0.4f);

    /// <summary>The glow the board stands in, round its middle; it covers the backdrop of a level.</summary>
    public Color VignetteInnerColor { get; set; } = Color.FromHex("#F3EEFF");

    /// <summary>The vignette's colour toward the edges of the screen.</summary>
    public Color VignetteOuterColor { get; set; } = Color.FromHex("#7E76C4");
}
