/*
 * Maps a seasonal theme to the title, popup colour, accent, icon and inner-container colours that
 * dress the journey. For picks one arm of its switch and hands the values to Make, which parses
 * the accent hex and attaches the shared Colors array. Seasons therefore differ in title, popup,
 * accent and art, while the inner container follows the kit theme alone.
 */
using Engine;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's look for each seasonal theme, drawn in code; the default theme keeps the texts asset's notification title.</summary>
public static class JourneyOfferSeasonalThemes
{
    /// <summary>
    /// One record per kit theme, in the order background, shadow, shine, progress bar background;
    /// the four colours share a type, so swapped arguments would still compile.
    /// </summary>
    private static readonly JourneyOfferThemeColorData[] Colors =
    [
        new(ThemeType.Light, Color.FromHex("#EAF3FF"), Color.FromHex("#C9DAF5"), Color.FromHex("#FFFFFF"), Color.FromHex("#D5E2F7")),
        new(ThemeType.Dark, Color.FromHex("#2E3558"), Color.FromHex("#1D2240"), Color.FromHex("#48507A"), Color.FromHex("#252B4A")),
    ];

    public static JourneyOfferSeasonalThemeConfigs For(SeasonalThemeType theme) => theme switch
    {
        SeasonalThemeType.Christmas => Make(Sloth, UIColor.Red, "#E2574C", IconKind.Gift),
        SeasonalThemeType.Valentine => Make(Sloth, UIColor.Pink, "#F06A9B", IconKind.Heart),
        SeasonalThemeType.Spring or SeasonalThemeType.Easter or SeasonalThemeType.MothersDay => Make(Sloth, UIColor.Green, "#4CC17A", IconKind.Gift),
        SeasonalThemeType.Ocean => Make(Sloth, UIColor.LightBlue, "#2DB3D8", IconKind.Trophy),
        SeasonalThemeType.Musical => Make(Sloth, UIColor.Purple, "#9B6BF0", IconKind.Note),
        SeasonalThemeType.Space or SeasonalThemeType.SpookyNight => Make(Heist, UIColor.DarkPurple, "#7B5CE0", IconKind.Moon),
        SeasonalThemeType.CozyPicnic => Make(Sloth, UIColor.Orange, "#F29A3A", IconKind.Gift),
        _ => Make(new TextData { Key = LocalizedTextKeys.JO_Title_SlothsJourney }, UIColor.LightBlue, "#3FA0F0", IconKind.Trophy),
    };

    /// <summary>
    /// Built anew on each read, so two configs never share one TextData instance.
    /// </summary>
    private static TextData Sloth => new() { Key = LocalizedTextKeys.JO_Title_SlothsJourney, Text = "Sloth's Journey" };

    private static TextData Heist => new() { Key = LocalizedTextKeys.JO_Title_HeistOffer, Text = "Heist Offer" };

    private static JourneyOfferSeasonalThemeConfigs Make(TextData title, UIColor popup, string accent, IconKind art) =>
        new(title, popup, Color.FromHex(accent), art, Colors);
}
