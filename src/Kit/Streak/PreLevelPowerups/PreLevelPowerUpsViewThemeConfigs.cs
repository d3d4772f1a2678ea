using Engine;
using QVKit.LevelReplay;
using QVKit.ResourceAssets;
using QVKit.UICommon;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// A theme's look of the pre-level power-up screen and the streak info screen: the ring round the plane, the clouds,
/// the streak panel's shade, the power-up buttons and the frame per level difficulty. Empty sprites keep the drawn shapes.
/// </summary>
public sealed class PreLevelPowerUpsViewThemeConfigs
{
    public Color OuterRingColor { get; set; } = Color.FromHex("#FFD45C");

    public Color CloudsColor { get; set; } = new(1f, 1f, 1f, 0.9f);

    public Color PowerupButtonBgColor { get; set; } = Color.FromHex("#EEF3FF");

    public ColorGradient BgGradient { get; set; } = new() { Top = Color.FromHex("#8FD3FF"), Bottom = Color.FromHex("#D4EEFF") };

    public ResourcesSprite LoadingBarBg { get; set; } = new();

    public ResourcesSprite PowerupButtonBg { get; set; } = new();

    public ResourcesSprite DividerImg { get; set; } = new();

    public BasePreLevelPopupThemeConfigs PreLevelPopupConfigs { get; set; } = new();
}
