using Engine;
using Engine.Assets;
using QVKit.Localization;
using QVKit.ResourceAssets;
using QVKit.UICommon;

namespace QVKit.Theme;

/// <summary>
/// A theme's interface block: one entry per feature that follows the look. Feature blocks of screens not built yet
/// join as their screens do. The text lookup is built from its list on first use and again after a load.
/// </summary>
public sealed class ThemeMainProperties : IAssetLoaded
{
    [Serialized]
    private List<ThemeTextData> _textsData = [];

    private Dictionary<ThemeTextType, ThemeTextData>? _texts;

    [Serialized]
    private List<LiveOps.Buttons.BaseLiveOpsThemeConfigs> _baseLiveOpsThemeConfigs = [];

    private Dictionary<LiveOps.LiveOpsType, LiveOps.Buttons.BaseLiveOpsThemeConfigs>? _liveOps;

    /// <summary>The backdrop behind the board in this look, and while a booster waits for its target; none keeps the background system's own.</summary>
    public Gameplay.Background.BackgroundMaterial? BgDefaultMaterial { get; set; }

    public Gameplay.Background.BackgroundMaterial? BgSelectedMaterial { get; set; }

    public Gameplay.InGamePanel.GameplayViewThemeConfigs GameplayViewConfigs { get; set; } = new();

    public IAP.PurchaseViews.PurchaseFailThemeConfigs PurchaseFailThemeConfig { get; set; } = new();

    public LocalizationThemeConfigs LocalizationThemeConfigs { get; set; } = new();

    public Loading.LoadingThemeConfigs LoadingThemeConfigs { get; set; } = new();

    public Color ButtonShadowColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    public BaseButtonThemeConfigs ButtonThemeConfigs { get; set; } = new();

    public Color ShadowColor { get; set; } = new(0.1f, 0.1f, 0.3f, 0.25f);

    public Warnings.WarningViewThemeConfigs WarningViewConfigs { get; set; } = new();

    public LevelReplay.PreLevelProgressionPopupThemeConfigs PreLvlProgressionPPConfigs { get; set; } = new();

    public Streak.PreLevelPowerups.PreLevelPowerUpsViewThemeConfigs PreLvlBoostersPPConfig { get; set; } = new();

    /// <summary>Text colours by role, built from the list (a later row of one role replaces an earlier one).</summary>
    public Dictionary<ThemeTextType, ThemeTextData> TextsData => _texts ??= BuildTexts();

    public CounterButtonThemeConfigs CounterButtonConfig { get; set; } = new();

    public PopupViewConfigs PopupViewConfigs { get; set; } = new();

    public Color PopupBG { get; set; } = Color.White;

    public Color PopupTopShine { get; set; } = Color.White;

    public Color PopupBottomShine { get; set; } = Color.FromHex("#D9DEEF");

    public Color PopupOverlayColor { get; set; } = new(0.1f, 0.1f, 0.2f, 0.6f);

    public Color TextColor { get; set; } = Color.FromHex("#3B3F66");

    public Color SubTextColor { get; set; } = Color.FromHex("#7A7FA8");

    public ResourcesSprite TopCounterBg { get; set; } = new();

    /// <summary>The update popup's header picture; empty keeps the drawn one.</summary>
    public ResourcesSprite ForceUpdateHeaderImage { get; set; } = new();

    /// <summary>The home navigation bar's background; empty keeps the drawn bar.</summary>
    public ResourcesSprite GMBarImage { get; set; } = new();

    /// <summary>The background behind the selected navigation button; empty keeps the drawn one.</summary>
    public ResourcesSprite GMButtonSelectedImg { get; set; } = new();

    public Color GMDefaultIconColor { get; set; } = Color.FromHex("#8E95C9");

    /// <summary>The drawn navigation bar's shade, top to bottom (used while no bar image is set).</summary>
    public Color GMBarTopColor { get; set; } = Color.FromHex("#FFFFFF");

    public Color GMBarBottomColor { get; set; } = Color.FromHex("#E9ECFF");

    public Color GMBarShineColor { get; set; } = new(1f, 1f, 1f, 0.9f);

    public QVKit.MainMenu.MainMenuViewThemeConfigs MainMenuConfigs { get; set; } = new();

    public QVKit.Market.MarketViewThemeConfigs MarketConfigs { get; set; } = new();

    public Profile.UI.ProfileThemeConfigs ProfileTheme { get; set; } = new();

    /// <summary>How the theme dresses each kind of live event's button and purchase views, built from the list (a later entry of one kind replaces an earlier one).</summary>
    public Dictionary<LiveOps.LiveOpsType, LiveOps.Buttons.BaseLiveOpsThemeConfigs> LiveOpsThemeConfigs => _liveOps ??= BuildLiveOps();

    public IReadOnlyList<LiveOps.Buttons.BaseLiveOpsThemeConfigs> LiveOpsThemeList => _baseLiveOpsThemeConfigs;

    public IReadOnlyList<ThemeTextData> TextsList => _textsData;

    public void SetTexts(IEnumerable<ThemeTextData> texts)
    {
        _textsData = [.. texts];
        OnAssetLoaded();
    }

    public void OnAssetLoaded()
    {
        _texts = null;
        _liveOps = null;
    }

    private Dictionary<LiveOps.LiveOpsType, LiveOps.Buttons.BaseLiveOpsThemeConfigs> BuildLiveOps()
    {
        var map = new Dictionary<LiveOps.LiveOpsType, LiveOps.Buttons.BaseLiveOpsThemeConfigs>();
        foreach (var entry in _baseLiveOpsThemeConfigs)
        {
            if (entry is not null)
            {
                map[entry.LiveOpsType] = entry;
            }
        }
        return map;
    }

    private Dictionary<ThemeTextType, ThemeTextData> BuildTexts()
    {
        var map = new Dictionary<ThemeTextType, ThemeTextData>();
        foreach (var row in _textsData)
        {
            map[row.TextType] = row;
        }
        return map;
    }
}
