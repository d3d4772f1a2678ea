using Engine;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's look in one seasonal theme, drawn in code: its title, the popup frame's colour and strokes, the
/// inner-container colours per kit theme, and the colours and pictures of the finish and purchase art.
/// </summary>
public sealed class JourneyOfferSeasonalThemeConfigs
{
    private readonly JourneyOfferThemeColorData[] _themeColors;

    public JourneyOfferSeasonalThemeConfigs(TextData title, UIColor popupColor, Color accent, IconKind art, params JourneyOfferThemeColorData[] themeColors)
    {
        TitleTextData = title ?? new TextData();
        PopupColor = popupColor;
        Accent = accent;
        Art = art;
        _themeColors = themeColors ?? [];
    }

    /// <summary>The title: a key and its plain text.</summary>
    public TextData TitleTextData { get; }

    /// <summary>The title's plain text; empty when the theme gives the notification no title of its own.</summary>
    public string ScreenTitle => TitleTextData.Text;

    /// <summary>The title key's localised text, the plain text when the key has none.</summary>
    public string Title => QVKit.Frame.Configs.IsInstalled
        ? QVKit.Frame.Configs.SystemConfigs.LocalizationSystem.GetText(TitleTextData.Key, TitleTextData.Text, null)
        : TitleTextData.Text;

    public UIColor PopupColor { get; }

    public FontStroke PopupDescriptionStroke { get; init; } = FontStroke.LightBlueStroke;

    public FontStroke InnerContainerStroke { get; init; } = FontStroke.DarkBlueStroke;

    /// <summary>The colour of the art's halo and sky (the finish and purchase popups' background art).</summary>
    public Color Accent { get; }

    /// <summary>The picture at the heart of the art.</summary>
    public IconKind Art { get; }

    /// <summary>The first record of that kit theme; all-zero colours when there is none.</summary>
    public JourneyOfferThemeColorData GetThemeColors(ThemeType themeType) =>
        Array.Find(_themeColors, c => c.ThemeType == themeType) ?? JourneyOfferThemeColorData.None(themeType);
}
