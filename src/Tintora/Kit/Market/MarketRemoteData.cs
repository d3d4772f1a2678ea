using QVKit.Offers;

namespace QVKit.Market;

/// <summary>The shop's remote payload: new contents for packs named by id.</summary>
public sealed class MarketRemoteData
{
    public List<OffersRemoteData> OffersRemoteData { get; set; } = [];
}
