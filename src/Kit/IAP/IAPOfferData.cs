using Engine.Assets;

namespace QVKit.IAP;

/// <summary>One offer of an offer system: its id, the catalogue entry, the looks of its card and full-screen view, and its tag.</summary>
public sealed class IAPOfferData
{
    [Serialized]
    private int _offerId;

    [Serialized]
    private IAPData _iapData = new();

    /// <summary>Not read: the discount shown comes from the tag.</summary>
    [Serialized]
    private int _discountPercentage;

    [Serialized]
    private IAPFullScreenViewConfigs _fullScreenConfigs = new();

    [Serialized]
    private BaseIAPViewConfig _iapBundleViewConfigs = new();

    [Serialized]
    private OfferTagData _offerTagData = new();

    public int OfferID => _offerId;

    public IAPData IAPData => _iapData;

    public int DiscountPercentage => _discountPercentage;

    public IAPFullScreenViewConfigs IAPFullScreenViewConfigs => _fullScreenConfigs;

    public BaseIAPViewConfig IAPCardViewConfigs => _iapBundleViewConfigs;

    /// <summary>A copy: a card may change its own.</summary>
    public OfferTagData OfferTagData => _offerTagData.Copy();
}
