using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The seasonal art of the journey's popups, drawn in code: a tinted sky and halo with the season's picture.</summary>
public sealed class JourneyOfferArt
{
    public Image? Sky { get; set; }

    public Image? Halo { get; set; }

    public Image? Picture { get; set; }

    public void Apply(JourneyOfferSeasonalThemeConfigs look)
    {
        if (Sky is { } sky)
        {
            sky.Color = look.Accent.WithAlpha(0.22f);
        }
        if (Halo is { } halo)
        {
            halo.Color = look.Accent.WithAlpha(0.35f);
        }
        if (Picture is { } picture)
        {
            picture.Sprite = Sprite.FromIcon(look.Art);
        }
    }
}
