using QVKit.IAP;
using QVKit.Analytics;

namespace QVKit.StandIns;

/// <summary>Stands in for the offers until they are built: records the calls it gets; only the battle-pass offer exists.</summary>
public sealed class IAPOffersSystemStandIn : ModuleStandIn<IIAPOffersSystem>, IPreInitializor, IIAPOffersSystem
{
    private readonly BattlePassOfferSystemStandIn _battlePassOffer = new();

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>The remove-ads bundle card offered on the ad screens; no offers yet, so none.</summary>
    public object? GetNoAdsBundleOfferDirectly() => null;

    /// <summary>The offer system of a type; asking for one that is not registered is a configuration error.</summary>
    public IBattlePassOfferSystem GetOffer(OfferType type) => type == OfferType.BattlePassOffer
        ? _battlePassOffer
        : throw new KeyNotFoundException($"[IAPOffersSystem] No offer system is registered for {type}.");

    /// <summary>A store purchase went through a card.</summary>
    public void OnInAppPurchased() => Record(nameof(OnInAppPurchased));
}
