/*
 * Sells offers at the two moments a level goes wrong: a failed level and a lost life. The
 * level-fail system walks a configured list of offer ids, keeping its position, the end of its
 * current wait and a completed-cycle flag both in fields and in stored variables. Initialize must
 * load these before a query, since it also picks the active offer. From then on purchases alone
 * move the series, while GetLevelFailOffers decides whether the active offer may be shown. The
 * lives system keeps no progress and offers all its entries whenever it is allowed to show any.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>
/// The revive popup's series: one offer at a time; buying one moves to the next after a cool-down, and buying the
/// last completes a cycle that starts again after a longer one. An offer not bought stays the current one.
/// </summary>
public sealed class LevelFailOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _levelFailOfferPriority = 100;

    [Serialized]
    private int _maxOffersToShow = 1;

    [Serialized]
    private int _coolDownBetweenOffers;

    [Serialized]
    private int _coolDownBetweenCycles;

    [Serialized]
    private int[] _levelFailOffersIDs = [];

    /// <summary>
    /// The three stored variables are created on first use by the properties below; the plain
    /// fields after them are the working copies, so a change has to be written to both.
    /// </summary>
    private DBLong? _dbEndTime;
    private DBInt? _dbCurrentIndex;
    private DBBool? _dbIsSafetyNetCycleCompleted;
    private int _currentIndex;
    private long _endTime;
    private bool _isSafetyNetCycleCompleted;
    /// <summary>
    /// Card of the current offer, built by SetActiveOffer. It stays at its default when the id has
    /// no entry, which GetLevelFailOffers recognises by the null MonetizationData.
    /// </summary>
    private BaseIAPViewData _activeOfferData;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    private LevelFailOfferSystemRemoteData _levelFailOfferRemoteData = new();

    public int MaxOffersToShow { get => _maxOffersToShow; set => _maxOffersToShow = value; }

    public int CoolDownBetweenOffers { get => _coolDownBetweenOffers; set => _coolDownBetweenOffers = value; }

    public int CoolDownBetweenCycles { get => _coolDownBetweenCycles; set => _coolDownBetweenCycles = value; }

    public int[] LevelFailOfferIds { get => _levelFailOffersIDs; set => _levelFailOffersIDs = value ?? []; }

    /// <summary>The position in the series, the end of the wait and whether a cycle was completed.</summary>
    public (int CurrentIndex, long EndTime, bool CycleCompleted) State => (_currentIndex, _endTime, _isSafetyNetCycleCompleted);

    public override int LevelFailOfferPriority => _levelFailOfferPriority;

    /// <summary>
    /// The shorter of the limit and the list, so five ids with a limit of 2 give a series of two
    /// offers, at positions 0 and 1.
    /// </summary>
    private int SeriesLength => Math.Min(_maxOffersToShow, _levelFailOffersIDs.Length);

    private bool IsWaitOver => Now >= _endTime;

    private DBLong EndTime => _dbEndTime ??= LongVariable("EndTime");

    private DBInt CurrentIndex => _dbCurrentIndex ??= IntVariable("CurrentIndex");

    private DBBool CycleCompleted => _dbIsSafetyNetCycleCompleted ??= BoolVariable("IsSafetyNetCycleCompleted");

    protected override BaseOfferSystemRemoteData RemoteRecord => _levelFailOfferRemoteData;

    public override void Initialize()
    {
        base.Initialize();
        EndTime.Refresh();
        CurrentIndex.Refresh();
        CycleCompleted.Refresh();
        (_endTime, _isSafetyNetCycleCompleted) = (EndTime.Value, CycleCompleted.Value);
        // The list may be shorter than when the position was stored, so the position is pulled
        // back inside it: a stored 4 with three ids becomes 2. The inner Max keeps the upper bound
        // at 0 for an empty list, because Clamp throws when its maximum is below its minimum.
        _currentIndex = Math.Clamp(CurrentIndex.Value, 0, Math.Max(0, _levelFailOffersIDs.Length - 1));
        if (_levelFailOffersIDs.Length == 0)
        {
            return;
        }
        // SetWait stores the current time plus a delay, so an end time of zero means no wait was
        // ever started and the series begins at its first offer.
        if (_endTime == 0)
        {
            _currentIndex = 0;
            CurrentIndex.SetValue(0);
        }
        SetActiveOffer(_currentIndex);
    }

    /// <summary>
    /// The position must lie inside the id list; callers check this first. The id is looked up
    /// among the entries, because a position in the series is not a position in _OffersData.
    /// </summary>
    private void SetActiveOffer(int position)
    {
        var index = IndexOfOffer(_levelFailOffersIDs[position]);
        _activeOfferData = index >= 0 ? CardData(_OffersData[index], 0, 0) : default;
    }

    public override bool HasAvailableOffers() => _CanShowOffers && _OffersData.Length > 0;

    public override List<BaseIAPViewData>? GetLevelFailOffers()
    {
        if (!HasAvailableOffers())
        {
            return null;
        }
        // After a completed cycle, the first query past the long wait takes this path and clears
        // the flag in memory and in storage. Later queries go through the ordinary checks below.
        if (_isSafetyNetCycleCompleted && IsWaitOver)
        {
            _isSafetyNetCycleCompleted = false;
            CycleCompleted.SetValue(false);
            return [_activeOfferData];
        }
        // A null result means nothing to show: no ids, a position past the series, a wait still
        // running, or an id without an entry.
        if (_levelFailOffersIDs.Length == 0 || _currentIndex >= SeriesLength || !IsWaitOver || _activeOfferData.MonetizationData is null)
        {
            return null;
        }
        return [_activeOfferData];
    }

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, static () => 0, 0);

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        // A purchase that arrives during a wait does not advance the series. With two offers,
        // buying at position 0 moves to 1 and starts the short wait; buying at 1 gives 2, which
        // the next block turns into a completed cycle.
        if (IsWaitOver && _currentIndex < SeriesLength)
        {
            _currentIndex++;
            if (_currentIndex < SeriesLength)
            {
                CurrentIndex.SetValue(_currentIndex);
                SetActiveOffer(_currentIndex);
                SetWait(_coolDownBetweenOffers);
            }
        }
        // The end position is never stored: it wraps to 0 here, together with the flag and the
        // longer wait. A series of length zero also lands here on any purchase, hence the check on
        // the list before an offer is made active.
        if (_currentIndex >= SeriesLength)
        {
            _isSafetyNetCycleCompleted = true;
            CycleCompleted.SetValue(true);
            _currentIndex = 0;
            CurrentIndex.SetValue(0);
            if (_levelFailOffersIDs.Length > 0)
            {
                SetActiveOffer(0);
            }
            SetWait(_coolDownBetweenCycles);
        }
        NotifyIAPPurchase();
        return Hidden;
    }

    /// <summary>
    /// The end is stored as a point in time rather than a remaining duration, so the wait goes on
    /// counting while the game is closed.
    /// </summary>
    private void SetWait(int seconds)
    {
        _endTime = Now + seconds;
        EndTime.SetValue(_endTime);
    }

    /// <summary>
    /// Copies the record over the configured fields. The active card is not rebuilt here; that
    /// happens in Initialize and after a purchase.
    /// </summary>
    protected override void ReadRemoteData(JToken payload)
    {
        var data = _levelFailOfferRemoteData;
        TakeBaseFields(data, unlockingLevel: true);
        _levelFailOffersIDs = data.LevelFailOfferIds ?? [];
        _maxOffersToShow = data.MaxOffersToShow;
        _coolDownBetweenOffers = data.CoolDownBetweenOffers;
        _coolDownBetweenCycles = data.CoolDownBetweenCycles;
        UpdateOfferRewards(data.OffersRemoteData);
        LogPayload(payload);
    }

    /// <summary>
    /// Seeds the record with the configured values, so the record starts out equal to the asset's
    /// settings.
    /// </summary>
    protected override void InitializeDefaultValues()
    {
        _levelFailOfferRemoteData = FillBase(new LevelFailOfferSystemRemoteData());
        _levelFailOfferRemoteData.LevelFailOfferIds = _levelFailOffersIDs;
        _levelFailOfferRemoteData.MaxOffersToShow = _maxOffersToShow;
        _levelFailOfferRemoteData.CoolDownBetweenOffers = _coolDownBetweenOffers;
        _levelFailOfferRemoteData.CoolDownBetweenCycles = _coolDownBetweenCycles;
    }

    /// <summary>
    /// Returns the first id without an entry as a message, or null when every id resolves.
    /// </summary>
    public override string? Validate()
    {
        foreach (var id in _levelFailOffersIDs)
        {
            if (IndexOfOffer(id) < 0)
            {
                return $"level-fail id {id} names no entry";
            }
        }
        return null;
    }
}

/// <summary>Every entry, in entry order, for the lives popup.</summary>
public sealed class LivesOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _lifeDeductionOfferPriority = 100;

    private readonly List<BaseIAPViewData> _availableOffers = [];

    public override int LifeDeductionOfferPriority => _lifeDeductionOfferPriority;

    public override bool HasAvailableOffers() => _CanShowOffers && _OffersData.Length > 0;

    /// <summary>
    /// Builds a new list on each call, and gives null rather than an empty list when nothing may be
    /// shown.
    /// </summary>
    public override List<BaseIAPViewData>? GetLifeDeductionOffers() =>
        HasAvailableOffers() ? [.. _OffersData.Select(e => CardData(e, 0, 0))] : null;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers() => EveryEntry(_availableOffers, static () => 0, 0);

    /// <summary>
    /// Nothing is used up by a purchase, so the response depends on the same availability test as
    /// before it.
    /// </summary>
    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        NotifyIAPPurchase();
        return new IAPPurchaseResponseData(HasAvailableOffers());
    }
}
