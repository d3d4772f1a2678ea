using Engine;
using Engine.Animation;
using Engine.UI;
using QVKit.Theme;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The season's art on the journey's menu button: a disc in the season's colours with its picture, its pop animator and a "+N" label.</summary>
public sealed class JourneyOfferCollectable : Component
{
    public Image? Disc { get; set; }

    public VerticalGradient? DiscShade { get; set; }

    public Image? Picture { get; set; }

    public Label? KeysText { get; set; }

    public StateAnimator? Animator { get; set; }

    public void Apply(JourneyOfferSeasonalThemeConfigs look, ThemeType theme)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (Picture is { } picture)
        {
            picture.Sprite = Sprite.FromIcon(look.Art);
        }
        ApplyColors(look, theme);
    }

    public void ApplyColors(JourneyOfferSeasonalThemeConfigs look, ThemeType theme)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (DiscShade is { } shade)
        {
            var (top, bottom) = look.GetButtonColors(theme);
            shade.Top = top;
            shade.Bottom = bottom;
        }
    }
}
