using Engine;
using QVKit.ResourceAssets;
using QVKit.UICommon;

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

    /// <summary>The gate's doors: their face from top to bottom and the edge under them.</summary>
    public ColorGradient GateDoorColors { get; set; } = new() { Top = Color.FromHex("#9C8CFF"), Bottom = Color.FromHex("#6C5AE6") };

    public Color GateDoorEdgeColor { get; set; } = Color.FromHex("#4B3DB8");

    /// <summary>The gate's bubble of required stars and its count.</summary>
    public Color StarInfoBgColor { get; set; } = Color.White;

    public Color StarInfoTextColor { get; set; } = Color.FromHex("#3D3478");

    /// <summary>A level not reached yet: its face from top to bottom, and the edge and outline of its number.</summary>
    public ColorGradient LockedLevelColors { get; set; } = new() { Top = Color.FromHex("#C9CCE0"), Bottom = Color.FromHex("#9EA3C4") };

    public Color LockedLevelEdgeColor { get; set; } = Color.FromHex("#6E7399");

    public ResourcesSprite GateFillBarBgImg { get; set; } = new();

    public ResourcesSprite GateFillBarImg { get; set; } = new();

    public ResourcesSprite StarInfoBgImg { get; set; } = new();

    public ResourcesSprite StarInfoArrowImg { get; set; } = new();
}
