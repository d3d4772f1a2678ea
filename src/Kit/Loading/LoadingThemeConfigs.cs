using Engine;

namespace QVKit.Loading;

/// <summary>The loading screen's colours in one theme: a tint over the background and the glow behind the logo.</summary>
public sealed class LoadingThemeConfigs
{
    public Color BgColor { get; set; } = Color.White;

    public Color GlowColor { get; set; } = new(1f, 1f, 1f, 0.35f);
}
