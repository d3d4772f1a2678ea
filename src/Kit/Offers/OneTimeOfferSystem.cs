/*
 * Offers a single entry, chosen by offer id, to players who have not paid. The id comes from the
 * asset or the remote record, and Initialize turns it into a position that later queries use.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>One configured entry for players who never paid: the shop's one-time slot, and it may take the limited offer's place.</summary>
public sealed class OneTimeOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _activeOfferID = 1;

    private readonly List<BaseIAPViewData> _availableOffers = [];
    private OneTimeOfferSystemRemoteData _offerRemoteData = new();
    /// <summary>
    /// Position in _OffersData, resolved in Initialize; changing the id afterwards does not move
    /// it.
    /// </summary>
    private int _activeOfferIndex;

    protected override BaseOfferSystemRemoteData RemoteRecord => _offerRemoteData;

    public override void Initialize()
    {
        base.Initialize();
        // An id without an entry falls back to the first entry.
        _activeOfferIndex = Math.Max(0, IndexOfOffer(_activeOfferID));
    }

    public override bool HasAvailableOffers() => _CanShowOffers && !IsPayer && IsUnlocked();

    public override List<BaseIAPViewData> GetCurrentAvailableOffers()
    {
        _availableOffers.Clear();
        // Guards the fallback position 0 when there are no entries; the list is then empty.
        // Availability is not tested here, so callers ask HasAvailableOffers for that.
        if (_activeOfferIndex < _OffersData.Length)
        {
            _availableOffers.Add(CardData(_OffersData[_activeOfferIndex], 0, 1));
        }
        return _availableOffers;
    }

    public override FullScreenOfferData GetFullScreenOffer() => OwnFullScreenOffer();

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        NotifyIAPPurchase();
        return Hidden;
    }

    protected override void ReadRemoteData(JToken payload)
    {
        TakeBaseFields(_offerRemoteData, unlockingLevel: true);
        // Sets the id alone, so it takes effect at the next Initialize.
        _activeOfferID = _offerRemoteData.ActiveOfferId;
        UpdateOfferRewards(_offerRemoteData.OffersRemoteData);
        LogPayload(payload);
    }

    protected override void InitializeDefaultValues()
    {
        _offerRemoteData = FillBase(new OneTimeOfferSystemRemoteData());
        _offerRemoteData.ActiveOfferId = _activeOfferID;
    }
}
