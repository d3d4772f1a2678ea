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

    public string Title { get; set; } = "Ziduro Vudi";

    public string CollectableName { get; set; } = "Keys";

    public TextData CollectableTextData { get; set; } = new() { Key = LocalizedTextKeys.BattlePassCollectable_Default, Text = "Keys" };
}
