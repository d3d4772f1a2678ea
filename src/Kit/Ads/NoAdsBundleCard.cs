using Engine.UI;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Market;

namespace QVKit.Ads;

/// <summary>
/// The no-ads bundle card of the screens around interstitials: made once per screen from the template its look names,
/// when the remove-ads offer has a bundle; shown again with fresh card data at each showing.
/// </summary>
public static class NoAdsBundleCard
{
    /// <summary>The scale of the shop's bundle card on these screens.</summary>
    public const float Scale = 0.8f;

    /// <summary>The card under <paramref name="parent"/>, or none when the remove-ads offer has no bundle now.</summary>
    public static BaseIAPView? Create(RectTransform? parent, IAPInteractionData interaction, IIAPViewContainer container)
    {
        var data = Configs.SystemConfigs.IAPOffersSystem.GetNoAdsBundleOfferDirectly();
        if (parent is null || data.MonetizationData is null)
        {
            return null;
        }
        var card = MarketCardTemplates.Build(data.IAPBundleViewConfigs?.CardTemplate ?? IAPCardTemplate.Bundle, parent);
        if (card.Transform is RectTransform rect)
        {
            rect.SetAnchors(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f));
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            rect.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1f);
        }
        card.Initialize(interaction, data, container);
        MarketCardFace.ApplyCurrentTheme(card);
        return card;
    }

    /// <summary>Shows the card with the offer's card data now; false when the bundle is no longer on offer.</summary>
    public static bool Show(BaseIAPView? card, IAPInteractionData interaction)
    {
        if (card is null)
        {
            return false;
        }
        var data = Configs.SystemConfigs.IAPOffersSystem.GetNoAdsBundleOfferDirectly();
        if (data.MonetizationData is null)
        {
            card.Hide();
            return false;
        }
        card.SetInteractableState(true);
        card.Show(interaction, data);
        MarketCardFace.ApplyCurrentTheme(card);
        return true;
    }
}
