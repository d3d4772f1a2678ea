using Engine;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// The battle pass's look in one seasonal theme: its art (drawn icons and gradients), colours and the collectable's
/// name. Each theme of the seasonal month table gives its own; a theme that gives none shows these defaults.
/// </summary>
public sealed class BattlePassSeasonalThemeConfigs
{
    public ColorGradient JoinViewBG { get; set; } = new() { Top = Color.FromHex("#8E7BFF"), Bottom = Color.FromHex("#5B45E0") };

    public ColorGradient FinishViewBG { get; set; } = new() { Top = Color.FromHex("#FFC36B"), Bottom = Color.FromHex("#F08A2C") };

    public ColorGradient PurchaseViewBG { get; set; } = new() { Top = Color.FromHex("#FFD877"), Bottom = Color.FromHex("#F59A1B") };

    /// <summary>The purchase card's face.</summary>
    public ColorGradient CardGradient { get; set; } = new() { Top = Color.FromHex("#9C7BFF"), Bottom = Color.FromHex("#5B3FD9") };

    public Color RewardBGImage { get; set; } = Color.FromHex("#FFF3B0");

    public IconKind RewardIcon { get; set; } = IconKind.Trophy;

    public IconKind ProfileImg { get; set; } = IconKind.Trophy;

    public IconKind CollectableIcon { get; set; } = IconKind.StarFull;

    /// <summary>The collectable as the info popup shows it.</summary>
    public IconKind CollectibleIcon { get; set; } = IconKind.StarFull;

    /// <summary>The collectable as the level-complete row shows it.</summary>
    public IconKind CollectableIconWithShadow { get; set; } = IconKind.StarFull;

    public bool EnableGlowingRays { get; set; } = true;

    public Color BgColor { get; set; } = Color.FromHex("#F4F0FF");

    public Color HeaderBgColor { get; set; } = Color.FromHex("#6C55F0");

    public Color TimerBgColor { get; set; } = Color.FromHex("#3B2C9C");

    public Color CardBgColor { get; set; } = Color.FromHex("#EDE7FF");

    public Color BankBgColor { get; set; } = Color.FromHex("#FFE9A8");

    public Color BankBgGlowColor { get; set; } = Color.FromHex("#FFD25E");

    public Color LineColor { get; set; } = Color.FromHex("#D9D0FF");

    public Color LineLightColor { get; set; } = Color.FromHex("#FFFFFF").WithAlpha(0.6f);

    public Color HeaderDarkLineColor { get; set; } = Color.FromHex("#4C36C9");

    public Color HeaderBottomDarkLineColor { get; set; } = Color.FromHex("#3B2C9C");

    public Color HeaderTopDarkLineColor { get; set; } = Color.FromHex("#8672FF");

    public Color TimerClockColor { get; set; } = Color.FromHex("#FFE066");

    public Color StepBgColor { get; set; } = Color.FromHex("#3B2C9C");

    public Color CollectableProgressBgColor { get; set; } = Color.FromHex("#2A1F73");

    public Color PatternMaterialColor { get; set; } = new(1f, 1f, 1f, 0.16f);

    /// <summary>The motif the screen's moving background repeats.</summary>
    public IconKind PatternTexture { get; set; } = IconKind.StarFull;

    /// <summary>The motif of the decoration over the screen's header.</summary>
    public IconKind TopPrefab { get; set; } = IconKind.StarFull;

    /// <summary>The face of the home-screen button's collectable.</summary>
    public IconKind ButtonPrefab { get; set; } = IconKind.StarFull;

    /// <summary>The locked button's picture per app theme; the first match wins.</summary>
    public List<BattlePassLockedButtonIcon> LockedButtonIcons { get; set; } = [];

    public Color TierLineColor { get; set; } = Color.FromHex("#CFC5FF");

    public Color TierLineLightColor { get; set; } = Color.FromHex("#FFE066");

    public Color CentreProgressBgColor { get; set; } = Color.FromHex("#D9D0FF");

    public Color CentreProgressStepColor { get; set; } = Color.FromHex("#6C55F0");

    public Color CardDropShadowColor { get; set; } = Color.FromHex("#B9ACF2");

    public Color CardNotchColor { get; set; } = Color.FromHex("#FFFFFF");

    public Color CardNotchShadowColor { get; set; } = Color.FromHex("#D4CBFA");

    public Color CardInnerColor { get; set; } = Color.FromHex("#FFFFFF");

    public Color CardBgGlowColor { get; set; } = Color.FromHex("#FFD25E");

    /// <summary>The locked face of the home-screen button for the app theme, or none.</summary>
    public IconKind? GetLockedButtonIcon(Theme.ThemeType theme) => LockedButtonIcons.Find(i => i.Theme == theme)?.Icon;

    public string Title { get; set; } = "Ziduro Vudi";

    public string CollectableName { get; set; } = "Keys";

    /// <summary>The collectable's name as it stands inside a sentence ("collect {0}"), so its tables write it in that case.</summary>
    public TextData CollectableTextData { get; set; } = new() { Key = LocalizedTextKeys.BattlePassCollectable_Default, Text = "keys" };

    /// <summary>The collectable's name in the current language, the one argument of every pass text that names it.</summary>
    public string LocalizedCollectableName(LocalizationSystem localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return localization.GetText(CollectableTextData.Key, CollectableTextData.Text, null);
    }
}
