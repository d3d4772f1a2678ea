using QVKit.Analytics;
using QVKit.Frame;

namespace QVKit.IAP;

/// <summary>The purchase offers and their offer systems by type.</summary>
public interface IIAPOffersSystem : IModule, IPreInitializor
{
    /// <summary>The remove-ads bundle card offered on the ad screens, or null.</summary>
    object? GetNoAdsBundleOfferDirectly();

    /// <summary>The offer system of a type; one not registered is a configuration error.</summary>
    IBattlePassOfferSystem GetOffer(OfferType type);

    /// <summary>A store purchase went through a card: the offers take it into account.</summary>
    void OnInAppPurchased();
}

/// <summary>The battle-pass offer: whether the pass runs and whether its gold pass was bought.</summary>
public interface IBattlePassOfferSystem
{
    bool IsActive { get; }

    bool IsPassPurchased { get; }
}
