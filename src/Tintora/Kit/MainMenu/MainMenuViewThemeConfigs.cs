using Engine;
using QVKit.ResourceAssets;

namespace QVKit.MainMenu;

/// <summary>
/// A theme's look of the home screen: the main menu takes the settings sprite, the map views the colours and the gate
/// and fill-bar sprites. Sprites left empty keep the procedural look of the templates.
/// </summary>
public sealed class MainMenuViewThemeConfigs
{
    public Color MainMenuBgColor { get; set; } = Color.FromHex("#BFE3FF");

    /// <summary>The sky's colour at the bottom of the map, where it meets the navigation bar.</summary>
    public Color MainMenuBgBottomColor { get; set; } = Color.FromHex("#FFE6F4");

    /// <summary>The clouds and the sun drawn over the sky.</summary>
    public Color MapDecorationColor { get; set; } = new(1f, 1f, 1f, 0.55f);

    public Color MainMenuVignetteColor { get; set; } = new(0.12f, 0.16f, 0.42f, 0.35f);

    public ResourcesSprite SettingsButtonImg { get; set; } = new();

    public Color GateBlurColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    public ResourcesSprite GateImg { get; set; } = new();

    public ResourcesSprite GateFillBarBgImg { get; set; } = new();

    public ResourcesSprite GateFillBarImg { get; set; } = new();

    public ResourcesSprite StarInfoBgImg { get; set; } = new();

    public ResourcesSprite StarInfoArrowImg { get; set; } = new();
}
