using Engine;
using QVKit.Theme;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's inner-container colours under one kit theme.</summary>
public sealed record JourneyOfferThemeColorData(ThemeType ThemeType, Color InnerContainerBGColor, Color InnerContainerShadowColor,
    Color InnerContainerShineColor, Color ProgressBarBGColor)
{
    /// <summary>What a theme without a record gets: all colours transparent black.</summary>
    public static JourneyOfferThemeColorData None(ThemeType theme) => new(theme, default, default, default, default);
}
