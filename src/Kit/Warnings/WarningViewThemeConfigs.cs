using Engine;

namespace QVKit.Warnings;

/// <summary>A theme's colours of the warnings banner: the icons' discs, the banner and its border.</summary>
public sealed class WarningViewThemeConfigs
{
    public Color ShadowColor { get; set; } = Color.FromHex("#FFE3E8");

    public Color WarningColor { get; set; } = Color.FromHex("#FFF5F7");

    public Color warningBorderColor { get; set; } = Color.FromHex("#FFC2CD");
}
