using Engine.UI;
using QVKit.Theme;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The inner panel of the journey's popups, coloured per kit theme by the cycle's seasonal look.</summary>
public sealed class JourneyOfferInnerContainer
{
    public Image? Background { get; set; }

    public Image? Shadow { get; set; }

    public Image? Shine { get; set; }

    public void Apply(JourneyOfferSeasonalThemeConfigs look, ThemeType theme)
    {
        var colors = look.GetThemeColors(theme);
        if (Background is { } background)
        {
            background.Color = colors.InnerContainerBGColor;
        }
        if (Shadow is { } shadow)
        {
            shadow.Color = colors.InnerContainerShadowColor;
        }
        if (Shine is { } shine)
        {
            shine.Color = colors.InnerContainerShineColor;
        }
    }
}
