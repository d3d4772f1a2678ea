/*
 * Runs a ladder of timed offers whose position, unbought count, window end and cool-down end are
 * kept in fields and stored variables. InitializeDefaultValues has to come before Initialize,
 * which loads the state, builds the ladder and then repairs a position that no longer fits it. No
 * timer drives the rotation: the queries for offers, the full-screen offer and the home button
 * call UpdateData, which opens the first window or rotates an expired one. Purchases and cool-down
 * resets restart the timeline from the current time. Both routes end in OfferUpdated, which
 * derives the next cool-down and window.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.IAP;

namespace QVKit.Offers;

/// <summary>
/// Paying players' ladder of offers, one at a time: each runs for a window, a cool-down separates two. A purchase
/// moves one step up; offers that run out unbought step up once and then back down. Each window starts from the
/// previous window's end, so the timeline does not drift with the moment of a query.
/// </summary>
public sealed class RotatingOfferSystem : BaseOfferSystem
{
    [Serialized]
    private int _offerDuration;

    [Serialized]
    private int _coolDownDurationInBetweenOffer;

    [Serialized]
    private bool _canResetCoolDownOnMarketPurchase;

    [Serialized]
    private List<int> _defaultProductIDs = [];

    private DBLong? _dbCurrentOfferEndTime;
    private DBLong? _dbCoolDownEndTime;
    private DBInt? _dbRotatingOfferIndex;
    private DBInt? _dbUnpurchasedOffers;
    private long _currentOfferEndTime;
    private long _coolDownEndTime;
    /// <summary>
    /// Step on the ladder, from 0 to the number of active offers. Equal to that number means the
    /// top was bought and nothing is left to sell.
    /// </summary>
    private int _offerIndex;
    /// <summary>
    /// Windows that ran out since the last purchase or step down. It rests at 0 or 1; RotateOffer
    /// raises it to 2 just long enough to trigger the step down.
    /// </summary>
    private int _unpurchasedOffers;
    private readonly List<BaseIAPViewData> _availableOffers = [];
    private RotatingOfferSystemRemoteData? _rotatingOfferRemoteData;
    /// <summary>
    /// The ladder itself: each element is a position in _OffersData, in ladder order.
    /// </summary>
    private readonly List<int> _activeOfferIndices = [];
    private bool _preInitCalled;

    public int DurationToUpdateOffer { get => _offerDuration; set => _offerDuration = value; }

    public List<int> DefaultProductIDs => _defaultProductIDs;

    /// <summary>The step on the ladder, the unbought count and the two ends, as they stand.</summary>
    public (int OfferIndex, int Unpurchased, long OfferEndTime, long CoolDownEndTime) State =>
        (_offerIndex, _unpurchasedOffers, _currentOfferEndTime, _coolDownEndTime);

    private int ActiveOffersCount => _activeOfferIndices.Count;

    private bool IsInCoolDown => Now < _coolDownEndTime;

    private bool IsWindowOver => Now >= _currentOfferEndTime;

    /// <summary>
    /// The difference of two long times is clamped before the cast, so a distant end cannot wrap
    /// around. During a cool-down it also includes the rest of that cool-down, since the end
    /// already covers it.
    /// </summary>
    private int TimeLeft => (int)Math.Clamp(_currentOfferEndTime - Now, int.MinValue, int.MaxValue);

    /// <summary>
    /// Null for an empty or finished ladder. A cool-down is not considered, so during one this is
    /// already the upcoming entry.
    /// </summary>
    private IAPOfferData? CurrentEntry => _offerIndex >= 0 && _offerIndex < ActiveOffersCount ? _OffersData[_activeOfferIndices[_offerIndex]] : null;

    private DBLong CurrentOfferEnd => _dbCurrentOfferEndTime ??= LongVariable("CurrentOfferEndTime");

    private DBLong CoolDownEnd => _dbCoolDownEndTime ??= LongVariable("CoolDownEndTime");

    private DBInt OfferIndex => _dbRotatingOfferIndex ??= IntVariable("Index");

    private DBInt Unpurchased => _dbUnpurchasedOffers ??= IntVariable("UnpurchasedOffers");

    protected override BaseOfferSystemRemoteData RemoteRecord => _rotatingOfferRemoteData ??= new RotatingOfferSystemRemoteData();

    public override void Initialize()
    {
        // The missing step is reported, and initialization still goes on.
        if (!_preInitCalled)
        {
            NonFatalReports.Record("Initialization is called before Preinitialization");
        }
        base.Initialize();
        CurrentOfferEnd.Refresh();
        CoolDownEnd.Refresh();
        OfferIndex.Refresh();
        Unpurchased.Refresh();
        (_offerIndex, _currentOfferEndTime, _coolDownEndTime, _unpurchasedOffers) = (OfferIndex.Value, CurrentOfferEnd.Value, CoolDownEnd.Value, Unpurchased.Value);
        // The repair compares the stored step with the ladder's length, so the ladder must be
        // built first.
        BuildActiveOffers();
        SanitizePersistedState();
    }

    private void BuildActiveOffers()
    {
        // A remote list is used when it has at least one id; otherwise the configured one applies.
        var ids = _rotatingOfferRemoteData is { ActiveProductIds.Count: > 0 } remote ? remote.ActiveProductIds : _defaultProductIDs;
        var positions = new Dictionary<int, int>();
        for (var i = 0; i < _OffersData.Length; i++)
        {
            // When two entries share an offer id, the later one wins.
            positions[_OffersData[i].OfferID] = i;
        }
        _activeOfferIndices.Clear();
        foreach (var id in ids)
        {
            // Ids without an entry are skipped, which makes the ladder shorter than the list.
            if (positions.TryGetValue(id, out var position))
            {
                _activeOfferIndices.Add(position);
            }
        }
    }

    private void SanitizePersistedState()
    {
        var n = ActiveOffersCount;
        // A finished ladder is a valid state, and an empty one gives no range to check against, so
        // both leave the stored values alone.
        if (n == 0 || _offerIndex == n)
        {
            return;
        }
        var (oldIndex, oldUnpurchased) = (_offerIndex, _unpurchasedOffers);
        // With three active offers a stored step of 5 becomes 3, the finished state, and a
        // negative step becomes 0.
        if (_offerIndex > n)
        {
            (_offerIndex, _unpurchasedOffers) = (n, 0);
        }
        else if (_offerIndex < 0)
        {
            (_offerIndex, _unpurchasedOffers) = (0, 0);
        }
        else
        {
            var corrected = false;
            if (_unpurchasedOffers is < 0 or > 1)
            {
                _unpurchasedOffers = _unpurchasedOffers > 1 ? 1 : 0;
                corrected = true;
            }
            // A count of 1 comes from a step up, so it cannot belong to step 0. The step is moved
            // to 1 when the ladder has one; on a single-offer ladder the count is cleared instead.
            if (_offerIndex == 0 && _unpurchasedOffers == 1)
            {
                if (n > 1)
                {
                    _offerIndex = 1;
                }
                else
                {
                    _unpurchasedOffers = 0;
                }
                corrected = true;
            }
            if (!corrected)
            {
                return;
            }
        }
        OfferIndex.SetValue(_offerIndex);
        Unpurchased.SetValue(_unpurchasedOffers);
        NonFatalReports.Record("RotatingOfferSystem sanitized persisted state. "
            + $"offerIndex {oldIndex}->{_offerIndex}, unpurchasedOffers {oldUnpurchased}->{_unpurchasedOffers}, activeOffersCount={n}");
    }

    private void SetEndTime(bool withCoolDown)
    {
        // The very first window starts now; later ones start from the previous end. With an end of
        // 1000, a duration of 500 and a cool-down of 100, the new end is 1600.
        var start = _currentOfferEndTime == 0 ? Now : _currentOfferEndTime;
        _currentOfferEndTime = start + _offerDuration + (withCoolDown ? _coolDownDurationInBetweenOffer : 0);
        CurrentOfferEnd.SetValue(_currentOfferEndTime);
    }

    private void SetCoolDownTime()
    {
        _coolDownEndTime = _currentOfferEndTime + _coolDownDurationInBetweenOffer;
        CoolDownEnd.SetValue(_coolDownEndTime);
    }

    private void OfferUpdated()
    {
        OfferIndex.SetValue(_offerIndex);
        // The cool-down must be set first because it reads the old window end. With an end at 1000
        // and a cool-down of 100 it lasts until 1100, and the window then runs from 1100 to 1600.
        // The other order would measure the cool-down from the new end.
        SetCoolDownTime();
        SetEndTime(withCoolDown: true);
    }

    /// <summary>
    /// Rotates at most once per call. After a long absence each query moves the timeline by one
    /// window, as long as the new cool-down has already passed too.
    /// </summary>
    private void UpdateData()
    {
        if (ActiveOffersCount == 0 || _offerIndex >= ActiveOffersCount || IsInCoolDown)
        {
            return;
        }
        if (_currentOfferEndTime == 0)
        {
            SetEndTime(withCoolDown: false);
        }
        if (IsWindowOver)
        {
            RotateOffer();
        }
    }

    private void RotateOffer()
    {
        var n = ActiveOffersCount;
        if (n == 0)
        {
            return;
        }
        _unpurchasedOffers++;
        Unpurchased.SetValue(_unpurchasedOffers);
        // With three offers, an unbought step 0 leads to step 1 with count 1; if that runs out
        // too, the count reaches 2 and the ladder returns to step 0 with count 0. The last step
        // has nothing above it, so it goes down after a single unbought window.
        if (_unpurchasedOffers == 2 || _offerIndex + 1 >= n)
        {
            // A single-offer ladder gets here at step 0 and stays there, so the same offer runs
            // again.
            if (_offerIndex <= 0)
            {
                NonFatalReports.Record("RotatingOfferSystem prevented negative offer index on rotate. "
                    + $"offerIndex={_offerIndex}, unpurchasedOffers={_unpurchasedOffers}, activeOffersCount={n}");
            }
            else
            {
                _offerIndex--;
            }
            _unpurchasedOffers = 0;
            Unpurchased.SetValue(0);
        }
        else
        {
            _offerIndex++;
        }
        OfferUpdated();
    }

    /// <summary>
    /// Reads the state as it stands without rotating, so an expired window still counts as
    /// available until one of the updating queries runs.
    /// </summary>
    public override bool HasAvailableOffers() =>
        base.IsUnlocked() && _CanShowOffers && ActiveOffersCount > 0 && _offerIndex < ActiveOffersCount && !IsInCoolDown;

    public override List<BaseIAPViewData> GetCurrentAvailableOffers()
    {
        UpdateData();
        _availableOffers.Clear();
        if (CurrentEntry is { } entry)
        {
            _availableOffers.Add(CardData(entry, TimeLeft, 0));
        }
        return _availableOffers;
    }

    public override IAPOfferData? OfferData() => CurrentEntry;

    public override FullScreenOfferData GetFullScreenOffer()
    {
        UpdateData();
        return OwnFullScreenOffer();
    }

    public override IAPOfferButtonViewData GetOfferButtonViewData()
    {
        // Updating first keeps the entry and the end time from the same window.
        UpdateData();
        return ButtonViewData(CurrentEntry, _currentOfferEndTime);
    }

    public override IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        var n = ActiveOffersCount;
        _unpurchasedOffers = 0;
        Unpurchased.SetValue(0);
        // Capped at the ladder's length, so buying the top offer leaves the finished state.
        _offerIndex = Math.Min(_offerIndex + 1, n);
        // Ends the current window at once, so OfferUpdated measures the cool-down from the
        // purchase and not from the planned end.
        _currentOfferEndTime = Now;
        CurrentOfferEnd.SetValue(_currentOfferEndTime);
        OfferUpdated();
        NotifyIAPPurchase();
        // The next card is returned straight away when no cool-down separates the offers;
        // otherwise the response is the hidden one.
        if (_offerIndex >= n || IsInCoolDown || CurrentEntry is not { } next)
        {
            return Hidden;
        }
        return new IAPPurchaseResponseData(CardData(next, TimeLeft, 0, context == IAPInteractionContext.FullScreenOffer), true);
    }

    /// <summary>A store purchase of any product: a running cool-down starts again from now, when the asset allows it.</summary>
    public void ResetRotatingOfferCoolDown()
    {
        if (!_canResetCoolDownOnMarketPurchase || !IsInCoolDown)
        {
            return;
        }
        // The step stays the same while both ends move. At 1050, with a cool-down of 100 and a
        // duration of 500, the cool-down now ends at 1150 and the window at 1650.
        _currentOfferEndTime = Now;
        CurrentOfferEnd.SetValue(_currentOfferEndTime);
        OfferUpdated();
    }

    protected override void ReadRemoteData(JToken payload)
    {
        // The payload's list replaces the ladder rather than adding to it; that is why the list is emptied before the read.
        var data = (RotatingOfferSystemRemoteData)RemoteRecord;
        // The timings apply from the next computed window, while ends already stored keep their
        // values. The ladder is rebuilt from the record in Initialize.
        TakeBaseFields(data, unlockingLevel: true);
        _canResetCoolDownOnMarketPurchase = data.CanResetCoolDownOnMarketPurchase;
        _offerDuration = data.OfferDuration;
        _coolDownDurationInBetweenOffer = data.CoolDownDurationInBetweenOffer;
        UpdateOfferRewards(data.OffersRemoteData);
        LogPayload(payload);
    }

    /// <summary>Empties the ladder of the record before a payload is read over it.</summary>
    protected override void BeforePopulate() => ((RotatingOfferSystemRemoteData)RemoteRecord).ActiveProductIds = [];

    protected override void InitializeDefaultValues()
    {
        // Marks the step that Initialize checks for.
        _preInitCalled = true;
        var data = FillBase(new RotatingOfferSystemRemoteData());
        // A copy, so changes to the record's list do not reach the configured one.
        data.ActiveProductIds = [.. _defaultProductIDs];
        data.CanResetCoolDownOnMarketPurchase = _canResetCoolDownOnMarketPurchase;
        data.OfferDuration = _offerDuration;
        data.CoolDownDurationInBetweenOffer = _coolDownDurationInBetweenOffer;
        _rotatingOfferRemoteData = data;
    }
}
