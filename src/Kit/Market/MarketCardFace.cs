using Engine;
using Engine.UI;

namespace QVKit.Market;

/// <summary>The parts of a shop card that follow the theme: the card's face, the panel behind its rewards and a section's title plate.</summary>
public sealed class MarketCardFace : Component
{
    public Image? Face { get; set; }

    public Image? Inset { get; set; }

    public Image? SectionPlate { get; set; }

    /// <summary>Every face and themed label under <paramref name="card"/> takes the current theme's look (a card shown outside the shop).</summary>
    public static void ApplyCurrentTheme(Component card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!QVKit.Frame.Configs.IsInstalled || QVKit.Frame.Configs.SystemConfigs.ThemeSystem is not { } theme)
        {
            return;
        }
        var look = theme.GetThemeProperty(theme.CurrentTheme).MainProperties.MarketConfigs;
        foreach (var face in card.SceneObject.GetComponentsInChildren<MarketCardFace>(includeInactive: true))
        {
            face.Apply(look);
        }
        foreach (var label in card.SceneObject.GetComponentsInChildren<ThemedLabel>(includeInactive: true))
        {
            label.Apply(theme.CurrentTheme);
        }
    }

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
