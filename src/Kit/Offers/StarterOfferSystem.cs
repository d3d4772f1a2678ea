/*
 * Runs a series of timed starter packs whose progress, window end and purchase flag are stored and
 * mirrored in fields. Initialize loads them and reselects the pack. HasAvailableOffers is more
 * than a query: it opens the first window and moves on to the next pack when a window is over.
 * Call it before GetCurrentAvailableOffers, which only builds a card for the pack already
 * selected. A purchase ends the series, while ResetOffer restarts one that was not bought.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>
/// A short series of starter packs, one at a time, each for its own window, until one is bought or the series runs
/// out. A pack gets its whole window from the moment the previous one is noticed to be over.
/// </summary>
public sealed class StarterOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _maxOffersToShow = 1;

    [Serialized]
    private StarterPackData[] _starterPacks = [];

    private DBLong? _dbEndTime;
    private DBInt? _dbCurrentUsage;
    private DBBool? _dbIsStarterPackPurchased;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    private long _endTime;
    /// <summary>
    /// Zero-based count of packs moved past, stored across sessions. It can exceed the series after
    /// the settings shrink, unlike _currentIndex, which is clamped.
    /// </summary>
    private int _currentUsage;
    private bool _isStarterPackPurchased;
    private int _currentIndex;
    /// <summary>
    /// Index points into _OffersData, not into _starterPacks; the two are matched by pack id. An
    /// index of -1 means no pack is selected.
    /// </summary>
    private (int Index, StarterPackData? Data) _activeOfferData = (-1, null);
    private StarterOfferSystemRemoteData _starterOfferRemoteData = new();

    public int MaxOffersToShow { get => _maxOffersToShow; set => _maxOffersToShow = value; }

    public StarterPackData[] StarterPacks { get => _starterPacks; set => _starterPacks = value ?? []; }

    /// <summary>The active pack's series position and its end (0 before the first window).</summary>
    public (int Position, long EndTime) ActivePack => (_currentIndex, _endTime);

    /// <summary>
    /// Limited by both settings: a maximum of 5 with 3 packs gives 3, a maximum of 1 gives 1. A
    /// maximum of zero or less gives a length below 1, which the callers treat as no series.
    /// </summary>
    private int SeriesLength => _starterPacks.Length == 0 ? 0 : Math.Min(_maxOffersToShow, _starterPacks.Length);

    /// <summary>
    /// The end moment itself already counts as over. An end of 0 means no window was opened, so
    /// HasAvailableOffers deals with that value before asking this.
    /// </summary>
    private bool IsWindowOver => Now >= _endTime;

    private int TimeLeft => (int)Math.Clamp(_endTime - Now, int.MinValue, int.MaxValue);

    private DBLong EndTime => _dbEndTime ??= LongVariable("EndTime");

    private DBInt CurrentUsage => _dbCurrentUsage ??= IntVariable("CurrentUsage");

    private DBBool Purchased => _dbIsStarterPackPurchased ??= BoolVariable("IsStarterPackPurchased");

    protected override BaseOfferSystemRemoteData RemoteRecord => _starterOfferRemoteData;

    /// <summary>
    /// Without a registry only the base conditions count.
    /// </summary>
    public override bool IsUnlocked() => base.IsUnlocked() && (Registry?.CanShowStarterPack() ?? true);

    public override void Initialize()
    {
        base.Initialize();
        EndTime.Refresh();
        CurrentUsage.Refresh();
        Purchased.Refresh();
        (_endTime, _currentUsage, _isStarterPackPurchased) = (EndTime.Value, CurrentUsage.Value, Purchased.Value);
        _activeOfferData = (-1, null);
        if (_starterPacks.Length == 0)
        {
            return;
        }
        // Stored progress may lie past a series that has become shorter: usage 4 with length 3
        // selects index 2. HasAvailableOffers still compares the unclamped usage, so that series
        // stays finished.
        _currentIndex = Math.Clamp(_currentUsage, 0, Math.Max(0, SeriesLength - 1));
        InitializeOffer();
    }

    private void InitializeOffer()
    {
        if (SeriesLength < 1 || !IsUnlocked())
        {
            return;
        }
        // A nonzero end means a window was opened earlier, so only the pack is selected again and
        // its remaining time is kept.
        if (_endTime != 0)
        {
            SetActiveOffer(_currentIndex);
        }
        else
        {
            SetInitialEndTime();
        }
    }

    private void SetActiveOffer(int position)
    {
        if (SeriesLength < 1)
        {
            return;
        }
        _currentIndex = Math.Clamp(position, 0, SeriesLength - 1);
        var pack = _starterPacks[_currentIndex];
        var index = IndexOfOffer(pack.Id);
        // An id without an entry is logged and leaves the selection as it was.
        if (index < 0)
        {
            Log.Error($"Offer ID {pack.Id} not found in _OffersData");
            return;
        }
        _activeOfferData = (index, pack);
    }

    private void SetEndTime()
    {
        // Takes the duration from the selected pack, so SetActiveOffer has to run first.
        _endTime = Now + (_activeOfferData.Data?.Duration ?? 0);
        EndTime.SetValue(_endTime);
    }

    private void SetInitialEndTime()
    {
        SetActiveOffer(0);
        SetEndTime();
    }

    private bool TryUpdatingOffer()
    {
        // With length 2, usage 0 moves on to 1; at usage 1 the test is 2 >= 2 and the series is
        // over. Usage is left at the last pack, so a longer series from later settings can
        // continue from there.
        if (_currentUsage + 1 >= SeriesLength)
        {
            return false;
        }
        _currentUsage++;
        CurrentUsage.SetValue(_currentUsage);
        SetActiveOffer(_currentUsage);
        SetEndTime();
        return true;
    }

    public override bool HasAvailableOffers()
    {
        if (_starterPacks.Length == 0 || _isStarterPackPurchased || !IsUnlocked() || SeriesLength < 1 || !_CanShowOffers)
        {
            return false;
        }
        if (_endTime == 0)
        {
            SetInitialEndTime();
        }
        // The current pack is still running. If this fails, the return below may open the next
        // window, so asking for availability can write to storage.
        if (_OffersData.Length > 0 && !IsWindowOver && _currentUsage < SeriesLength)
        {
            return true;
        }
        return IsWindowOver && _currentUsage < SeriesLength && TryUpdatingOffer();
    }

    public override List<BaseIAPViewData> GetCurrentAvailableOffers()
    {
        _availableOffers.Clear();
        // Gives an empty list, not null, while no pack is selected. The list is reused, so the
        // next call overwrites what a caller holds.
        if (_activeOfferData.Index >= 0 && _activeOfferData.Index < _OffersData.Length)
        {
            _availableOffers.Add(CardData(_OffersData[_activeOfferData.Index], TimeLeft, 0));
        }
        return _availableOffers;
    }

    public override void ResetOffer()
    {
        if (_isStarterPackPurchased || _starterPacks.Length == 0)
        {
            return;
        }
        _currentUsage = 0;
        CurrentUsage.SetValue(0);
        _endTime = 0;
        EndTime.SetValue(0);
        SetInitialEndTime();
    }

    public override FullScreenOfferData GetFullScreenOffer() => OwnFullScreenOffer();

    public override IAPOfferData? OfferData() =>
        _activeOfferData.Index >= 0 && _activeOfferData.Index < _OffersData.Length ? _OffersData[_activeOfferData.Index] : null;

    public override IAPOfferButtonViewData GetOfferButtonViewData() => ButtonViewData(OfferData(), _endTime);

    public override void LevelComplete()
    {
        IsFullScreenOfferUnlocked();
        // A completed level may have unlocked the offer. This opens the first window if none was
        // opened and otherwise only reselects the pack.
        InitializeOffer();
    }

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        // Nothing in this class clears the flag again; HasAvailableOffers and ResetOffer both stop
        // on it, so a purchase ends the series for good.
        _isStarterPackPurchased = true;
        Purchased.SetValue(true);
        NotifyIAPPurchase();
        return Hidden;
    }

    protected override void ReadRemoteData(JToken payload)
    {
        TakeBaseFields(_starterOfferRemoteData, unlockingLevel: true);
        // A null list becomes an empty series, which makes the offer unavailable. The selected
        // pack is not changed here, only by the next SetActiveOffer call.
        _starterPacks = _starterOfferRemoteData.StarterPacks ?? [];
        _maxOffersToShow = _starterOfferRemoteData.MaxOffersToShow;
        UpdateOfferRewards(_starterOfferRemoteData.OffersRemoteData);
        LogPayload(payload);
    }

    protected override void InitializeDefaultValues()
    {
        _starterOfferRemoteData = FillBase(new StarterOfferSystemRemoteData());
        _starterOfferRemoteData.StarterPacks = _starterPacks;
        _starterOfferRemoteData.MaxOffersToShow = _maxOffersToShow;
    }

    /// <summary>
    /// Checks the whole list, including packs beyond _maxOffersToShow, and reports the first id
    /// without an entry.
    /// </summary>
    public override string? Validate() =>
        _starterPacks.FirstOrDefault(p => IndexOfOffer(p.Id) < 0) is { } missing ? $"starter pack id {missing.Id} names no entry" : null;
}
