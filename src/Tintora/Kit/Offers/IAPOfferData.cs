using Engine.Assets;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>One entry of an offer system: its id within the system, the catalogue entry and how its card and full-screen view look.</summary>
public sealed class IAPOfferData
{
    [Serialized]
    private int _offerId;

    [Serialized]
    private IAPData _iapData = new();

    [Serialized]
    private int _discountPercentage;

    [Serialized]
    private IAPFullScreenViewConfigs _fullScreenConfigs = new();

    [Serialized]
    private IAPBundleViewConfigs _iapBundleViewConfigs = new();

    [Serialized]
    private OfferTagData _offerTagData = new();

    public IAPOfferData()
    {
    }

    public IAPOfferData(int offerId, IAPData iapData, OfferTagData? tag = null)
    {
        _offerId = offerId;
        _iapData = iapData;
        _offerTagData = tag ?? new OfferTagData();
    }

    public int OfferID => _offerId;

    public IAPData IAPData => _iapData;

    public int DiscountPercentage => _discountPercentage;

    public IAPFullScreenViewConfigs IAPFullScreenViewConfigs => _fullScreenConfigs;

    public BaseIAPViewConfig IAPCardViewConfigs => _iapBundleViewConfigs;

    /// <summary>A copy, so that a card may change its own.</summary>
    public OfferTagData OfferTagData => _offerTagData.Copy();
}
