using Engine;
using Engine.UI;

namespace QVKit.Market;

/// <summary>The parts of a shop card that follow the theme: the card's face, the panel behind its rewards and a section's title plate.</summary>
public sealed class MarketCardFace : Component
{
    public Image? Face { get; set; }

    public Image? Inset { get; set; }

    public Image? SectionPlate { get; set; }

    public void Apply(MarketViewThemeConfigs look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Tint(Face, look.CardColor);
        Tint(Inset, look.CardInsetColor);
        Tint(SectionPlate, look.SectionPlateColor);
    }

    private static void Tint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
