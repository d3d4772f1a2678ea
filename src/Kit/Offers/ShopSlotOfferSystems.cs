/*
 * Backs four shop slots that share one base class and differ in when they are offered and what a
 * purchase changes. HasAvailableOffers decides whether a slot shows at all, and
 * GetCurrentAvailableOffers then fills a reused list with its cards. The two timed slots keep the
 * end of their wait in a stored variable and in a field: Initialize loads it, a purchase writes
 * both. The rewarded-ad and no-ads slots also copy settings between their serialized fields and a
 * remote record.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>The shop's permanent bundles.</summary>
public sealed class ConstantOfferSystem : BaseOfferSystem
{
    private readonly List<BaseIAPViewData> _availableOffers = [];

    /// <summary>
    /// Time plays no part here: with offers allowed, a single entry is enough to keep the slot
    /// available.
    /// </summary>
    public override bool HasAvailableOffers() => _CanShowOffers && _OffersData.Length > 0;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, static () => 0, 0);
}

/// <summary>A free gift claimable once per period; the card counts the wait down and guards an early claim.</summary>
public sealed class FreeDailyOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _duration;

    private DBLong? _dbEndTime;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    /// <summary>
    /// In-memory copy of the stored end time. TimeLeft reads only this copy, so code that changes
    /// one must change the other.
    /// </summary>
    private long _endTime;

    private DBLong EndTime => _dbEndTime ??= LongVariable("EndTime");

    /// <summary>
    /// Positive while the gift is waiting, zero or negative once it can be claimed. The clamp comes
    /// before the cast because a long difference outside the int range would otherwise wrap and
    /// could change sign.
    /// </summary>
    private int TimeLeft => (int)Math.Clamp(_endTime - Now, int.MinValue, int.MaxValue);

    public override void Initialize()
    {
        base.Initialize();
        EndTime.Refresh();
        _endTime = EndTime.Value;
    }

    /// <summary>
    /// The running wait is not checked, so the card stays listed between claims and can show its
    /// countdown.
    /// </summary>
    public override bool HasAvailableOffers() => _CanShowOffers && _OffersData.Length > 0;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, () => TimeLeft, 0);

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        // The wait runs from the moment of the claim, not from the previous end, so a late claim
        // shifts the later ones. With Now at 1000 and a duration of 300 the end is 1300; at 1400
        // TimeLeft is -100. The field is set before the answer is built, since the answer carries
        // the new TimeLeft.
        _endTime = Now + _duration;
        EndTime.SetValue(_endTime);
        return FirstEntryAnswer(TimeLeft, 0);
    }
}

/// <summary>A reward for watching a rewarded advertisement, with a wait that differs for payers and non-payers.</summary>
public sealed class RVOfferSystem : BaseOfferSystem
{
    [Serialized]
    private RVOfferSystemData _nonPayerRvOfferSystemData = new();

    [Serialized]
    private RVOfferSystemData _payerRvOfferSystemData = new();

    private DBLong? _dbStartTime;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    private RVOfferSystemRemoteData _rvOfferRemoteData = new();
    /// <summary>
    /// Despite its name this is the moment the wait ends: Now plus the cooldown, as set by the last
    /// purchase.
    /// </summary>
    private long _startTime;

    /// <summary>
    /// Chosen afresh on each read. A player who becomes a payer during a wait keeps the end already
    /// stored; the payer cooldown counts from the next reward.
    /// </summary>
    public RVOfferSystemData ActiveData => IsPayer ? _payerRvOfferSystemData : _nonPayerRvOfferSystemData;

    private DBLong StartTime => _dbStartTime ??= LongVariable("StartTime");

    private int TimeLeft => (int)Math.Clamp(_startTime - Now, int.MinValue, int.MaxValue);

    protected override BaseOfferSystemRemoteData RemoteRecord => _rvOfferRemoteData;

    public override void Initialize()
    {
        base.Initialize();
        StartTime.Refresh();
        _startTime = StartTime.Value;
    }

    /// <summary>
    /// Besides the usual conditions, the ad configuration of the active payer group must allow a
    /// rewarded ad, so availability can differ between payers and non-payers.
    /// </summary>
    public override bool HasAvailableOffers() => _CanShowOffers && _OffersData.Length > 0 && ActiveData.RewardedAdConfig.CanShowRV();

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, () => TimeLeft, 0);

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        // The fraction of a second is dropped: 90.7 waits 90.
        _startTime = Now + (long)Math.Truncate(ActiveData.CoolDownTime);
        StartTime.SetValue(_startTime);
        return FirstEntryAnswer(TimeLeft, 0);
    }

    protected override void ReadRemoteData(JToken payload)
    {
        TakeBaseFields(_rvOfferRemoteData, unlockingLevel: false);
        // A group the record leaves null keeps the settings in force, so ActiveData does not turn
        // null through this copy.
        _nonPayerRvOfferSystemData = _rvOfferRemoteData.NonPayerRvOfferSystemData ?? _nonPayerRvOfferSystemData;
        _payerRvOfferSystemData = _rvOfferRemoteData.PayerRvOfferSystemData ?? _payerRvOfferSystemData;
        UpdateOfferRewards(_rvOfferRemoteData.OffersRemoteData);
        LogPayload(payload);
    }

    protected override void InitializeDefaultValues()
    {
        _rvOfferRemoteData = FillBase(new RVOfferSystemRemoteData());
        _rvOfferRemoteData.NonPayerRvOfferSystemData = _nonPayerRvOfferSystemData;
        _rvOfferRemoteData.PayerRvOfferSystemData = _payerRvOfferSystemData;
    }
}

/// <summary>The permanent no-ads product (entry 0) and the no-ads bundle (entry 1), until the player owns no-ads.</summary>
public sealed class RemoveAdsOfferSystem : BaseOfferSystem
{
    [Serialized]
    private bool _canShowNoAdsBundleInMarket = true;

    private readonly List<BaseIAPViewData> _availableOffers = [];
    private RemoveAdsOfferSystemRemoteData _removeAdsOfferRemoteData = new();

    public bool CanShowNoAdsBundleInMarket => _canShowNoAdsBundleInMarket;

    protected override BaseOfferSystemRemoteData RemoteRecord => _removeAdsOfferRemoteData;

    /// <summary>
    /// Ownership is tested for the slot as a whole, so both entries disappear together whichever of
    /// them was bought.
    /// </summary>
    public override bool HasAvailableOffers() =>
        _CanShowOffers && !Configs.SystemConfigs.AdSystem.IsPermanentRemoveAdsPurchased() && _OffersData.Length > 0;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, static () => 0, 1);

    public override FullScreenOfferData GetFullScreenOffer() => OwnFullScreenOffer();

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        NotifyIAPPurchase();
        // Records the ownership that HasAvailableOffers asks the ad system about; without it the
        // slot would be offered again after the purchase.
        Configs.SystemConfigs.AdSystem.PermanentRemoveAdsPurchased();
        return Hidden;
    }

    /// <summary>The purchase as the shop would have made it.</summary>
    public void RemoveAdsPurchased() => PurchaseSucceeded(IAPInteractionContext.Market);

    protected override void ReadRemoteData(JToken payload)
    {
        // Neither the unlocking level nor the reward list applies to the no-ads products.
        TakeBaseFields(_removeAdsOfferRemoteData, unlockingLevel: false);
        // Copied without a null check because InitializeDefaultValues seeds the record with the
        // serialized flag.
        _canShowNoAdsBundleInMarket = _removeAdsOfferRemoteData.CanShowNoAdsBundle;
        LogPayload(payload);
    }

    protected override void InitializeDefaultValues()
    {
        _removeAdsOfferRemoteData = FillBase(new RemoveAdsOfferSystemRemoteData());
        _removeAdsOfferRemoteData.CanShowNoAdsBundle = _canShowNoAdsBundleInMarket;
    }
}
