using QVKit.Offers;

namespace QVKit.IAP;

/// <summary>The purchase offers and their offer systems by type.</summary>
public interface IIAPOffersSystem : IModule, IPreInitializor
{
    /// <summary>The remove-ads bundle card offered on the ad screens; empty card data when there is none.</summary>
    BaseIAPViewData GetNoAdsBundleOfferDirectly();

    /// <summary>The offer system of a type; one not registered is a configuration error.</summary>
    BaseOfferSystem GetOffer(OfferType type);

    /// <summary>A store purchase went through a card: the offers take it into account.</summary>
    void OnInAppPurchased();
}
