using Engine;
using QVKit.ResourceAssets;

namespace QVKit.Market;

/// <summary>
/// A theme's look of the shop: the header picture (empty keeps the drawn ribbon), the backdrop's colours, and the
/// faces of the cards and of the section titles, so the dark theme gets a dark shop.
/// </summary>
public sealed class MarketViewThemeConfigs
{
    public ResourcesSprite HeaderImg { get; set; } = new();

    /// <summary>The backdrop at the top of the screen.</summary>
    public Color BgColor { get; set; } = Color.FromHex("#FFE9C7");

    /// <summary>The backdrop at the bottom, behind the navigation bar.</summary>
    public Color BgBottomColor { get; set; } = Color.FromHex("#FFD1E6");

    /// <summary>The face of every card.</summary>
    public Color CardColor { get; set; } = Color.White;

    /// <summary>The panel behind a card's rewards.</summary>
    public Color CardInsetColor { get; set; } = Color.FromHex("#FFF4E0");

    /// <summary>The plate behind a pack section's title.</summary>
    public Color SectionPlateColor { get; set; } = new(1f, 1f, 1f, 0.55f);
}
