using Engine.Assets;
using QVKit.IAP;

namespace QVKit.Market;

/// <summary>One pack of the shop: the id the remote configuration names, its catalogue entry, its card's look and its tag.</summary>
public sealed class PacksData
{
    [Serialized]
    private int _packId;

    [Serialized]
    private IAPData _data = new();

    [Serialized]
    private BaseIAPViewConfig _viewConfig = new();

    [Serialized]
    private OfferTagData _offerTagData = new();

    public PacksData()
    {
    }

    public PacksData(int packId, IAPData data, BaseIAPViewConfig? viewConfig = null, OfferTagData? offerTagData = null)
    {
        _packId = packId;
        _data = data;
        _viewConfig = viewConfig ?? new BaseIAPViewConfig();
        _offerTagData = offerTagData ?? new OfferTagData();
    }

    public int PackId => _packId;

    public IAPData Data => _data;

    public BaseIAPViewConfig ViewConfig => _viewConfig;

    public OfferTagData OfferTagData => _offerTagData;
}
