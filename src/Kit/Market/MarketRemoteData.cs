using QVKit.Offers;

namespace QVKit.Market;

/// <summary>The shop's remote payload: new contents for packs named by id.</summary>
public sealed class MarketRemoteData
{
    /// <summary>An entry that does not read (an id that is no number) is skipped; the others still apply.</summary>
    [QVKit.RemoteConfig.SkipIncompleteEntries]
    public List<OffersRemoteData> OffersRemoteData { get; set; } = [];
}
