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

    /// <summary>Whether the decor around the main view's top shows.</summary>
    public bool ShowDecor { get; init; } = true;

    /// <summary>The decor items' places in the join and the track layout (the main view draws one item per entry).</summary>
    public JourneyOfferDecorLayout[] Decor { get; init; } =
    [
        // On the ribbon's tails, past the band's ends where the title runs, and short of the info and close buttons.
        new(new System.Numerics.Vector2(-370f, -50f), new System.Numerics.Vector2(-380f, -50f)),
        new(new System.Numerics.Vector2(370f, -50f), new System.Numerics.Vector2(380f, -50f)),
    ];

    /// <summary>The locked menu button's picture under a kit theme: the season's art, greyed in the dark theme.</summary>
    public IconKind GetLockedButtonIcon(ThemeType themeType) => Art;

    /// <summary>The menu button's disc colours under a kit theme (top, bottom).</summary>
    public (Color Top, Color Bottom) GetButtonColors(ThemeType themeType) => themeType == ThemeType.Dark
        ? (Color.Lerp(Accent, Color.FromHex("#1D2240"), 0.35f), Color.Lerp(Accent, Color.FromHex("#1D2240"), 0.6f))
        : (Color.Lerp(Accent, Color.White, 0.45f), Accent);

    /// <summary>The first record of that kit theme; all-zero colours when there is none.</summary>
    public JourneyOfferThemeColorData GetThemeColors(ThemeType themeType) =>
        Array.Find(_themeColors, c => c.ThemeType == themeType) ?? JourneyOfferThemeColorData.None(themeType);
}
