/*
 * Feeds a recycling list of tier cards and times the scrolls and waves that run across them.
 * Initialize must come first, because Feed ignores cards until a handler is set; Show then ranks
 * the moving bars, reloads the list and picks a scroll. The list asks GetCellView for cards, which
 * go through Feed, as do the re-feeds of RefreshActiveCells. Cards share one visual state, which
 * takes the wave's start time and flags, and one timing object that is overwritten for each card.
 * Scripted scrolls go through StartDelayedScroll, so a new one replaces one that is still waiting.
 */
using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>
/// The journey's track: the data source of a recycling list of tier cards. It feeds each card its data and timing,
/// scrolls on opening to the tiers that just became claimable while their bars fill one after another, runs the
/// unlock wave after the purchase and keeps the claimable pulse contiguous after a claim. Main thread.
/// </summary>
public sealed class JourneyOfferScrollerController : Component, IListViewDataSource
{
    /// <summary>
    /// The caller's own list, not a copy: BuildSequentialRank writes the ranked records back into
    /// it.
    /// </summary>
    private List<JourneyOfferTierViewData> _tierViewsData = [];
    /// <summary>
    /// Scratch object that UpdateTierAnimationData overwrites for each card, so whoever needs the
    /// values later has to copy them.
    /// </summary>
    private readonly JourneyOfferTierAnimationData _tierAnimationData = new();
    private JourneyOfferVisualState _tierVisualState = new();
    private FloaterView? _floaterView;
    private IJourneyOfferHandler? _handler;
    /// <summary>
    /// True from the start of a claimable scroll, or of the glide back after a purchase, until that
    /// scroll completes; LateUpdate holds back its re-feed meanwhile.
    /// </summary>
    private bool _isAutoScrollActive;
    private bool _deferProgressAnimation;
    /// <summary>
    /// Taken from TierCellHeight in Initialize, so a later change to that property shows only after
    /// the next Initialize.
    /// </summary>
    private float _cellHeight;
    private float _lastScrollPosition;
    private bool _wasDragging;
    private bool _isPurchased;
    /// <summary>
    /// Holds only the wait before a scroll. The list runs the glide itself, so killing this does
    /// not reach a glide already under way.
    /// </summary>
    private DelayedCall? _scrollTween;
    private DelayedCall? _purchaseTween;

    public ListView? MyScroller { get; set; }

    /// <summary>The card template; its height is the cell size.</summary>
    public Template? TierCellPrefab { get; set; }

    public float TierCellHeight { get; set; } = 230f;

    public float UnlockPunchDuration { get; set; } = 0.35f;

    public JourneyOfferScrollerConfig ScrollerConfig { get; set; } = new();

    public JourneyOfferVisualState VisualState => _tierVisualState;

    public IReadOnlyList<JourneyOfferTierViewData> TierViewsData => _tierViewsData;

    public bool IsAutoScrollActive => _isAutoScrollActive;

    public bool IsDeferred => _deferProgressAnimation;

    /// <summary>Dragging the list is on.</summary>
    public bool IsScrollingEnabled => MyScroller?.ScrollRect.Vertical ?? false;

    /// <summary>The <see cref="ViewTrace"/> note of each <see cref="Show"/>.</summary>
    public const string ShownNote = "Shown";

    /// <summary>The <see cref="ViewTrace"/> note of a scripted scroll: (target, duration, delay, ease).</summary>
    public const string ScrollNote = "Scroll";

    /// <summary>The <see cref="ViewTrace"/> note of a post-purchase plan: (unlock wave, glide, wait before the glide back).</summary>
    public const string PurchasePlanNote = "PurchasePlan";

    /// <summary>The <see cref="ViewTrace"/> note of a snap: the index the list snapped to.</summary>
    public const string SnapNote = "Snap";

    /// <summary>
    /// Sets the handler and resets the flags before the list gets its data source, because the
    /// reload can ask for cards at once and Feed needs the handler. A null list counts as an empty
    /// track.
    /// </summary>
    public void Initialize(List<JourneyOfferTierViewData> viewData, FloaterView? floater, IJourneyOfferHandler handler)
    {
        _tierViewsData = viewData ?? [];
        _floaterView = floater;
        _handler = handler;
        _lastScrollPosition = 0f;
        _isAutoScrollActive = false;
        _deferProgressAnimation = false;
        _cellHeight = TierCellHeight;
        _tierVisualState = new JourneyOfferVisualState();
        KillTweens();
        if (MyScroller is { } list)
        {
            list.DataSource = this;
            list.ReloadData();
        }
    }

    /// <summary>
    /// With defer the cards are fed without their fills, the list sits at the top and dragging is
    /// off. PlayDeferredProgressAnimations starts those fills later but leaves dragging off, so
    /// turning it on takes a ToggleScrolling call.
    /// </summary>
    public void Show(List<JourneyOfferTierViewData> viewData, bool purchased, bool defer)
    {
        _tierViewsData = viewData ?? [];
        _deferProgressAnimation = defer;
        ViewTrace.Note(this, ShownNote);
        _isPurchased = purchased;
        _tierVisualState.UpdateVisualState(purchased, JourneyOfferTierAnimator.Now, intro: false, suppress: false);
        // Ranked first so the cards the reload feeds already have their fill slots.
        BuildSequentialRank();
        MyScroller?.ReloadData();
        // An empty track has nothing to show or scroll.
        if (_tierViewsData.Count == 0)
        {
            ToggleScrolling(false);
            return;
        }
        ToggleScrolling(!defer);
        if (defer)
        {
            SnapToTier(0, null);
        }
        else
        {
            ScrollToCurrentProgress();
        }
    }

    /// <summary>
    /// Drops the waiting scroll and the waiting glide back first, so neither fires on a hidden
    /// track. The handler is kept, so Show can follow without another Initialize.
    /// </summary>
    public void Hide()
    {
        KillTweens();
        _lastScrollPosition = 0f;
        _isAutoScrollActive = false;
        _tierAnimationData.Reset();
        foreach (var cell in VisibleCells())
        {
            cell.Hide();
        }
    }

    public void ToggleScrolling(bool on)
    {
        if (MyScroller is { } list)
        {
            list.ScrollRect.Vertical = on;
            if (!on)
            {
                // Ends leftover momentum, which could otherwise carry the list on after dragging
                // is turned off.
                list.ScrollRect.StopMovement();
            }
        }
    }

    /// <summary>
    /// Without a list or tiers the callback runs at once, so a caller waiting on it is not left
    /// hanging. The index is passed on unchecked; callers here clamp it to 0 or more.
    /// </summary>
    public void SnapToTier(int index, Action? onComplete)
    {
        ViewTrace.Note(this, SnapNote, index);
        if (MyScroller is not { } list || _tierViewsData.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        list.JumpToDataIndex(index, ScrollerConfig.SnapOffset, ScrollerConfig.SnapOffset, onComplete: onComplete);
    }

    /// <summary>
    /// Finds the first unclaimed tier, and the first and the number of claimable tiers whose bar
    /// was not yet full before. For claimed, claimable from 0.5, claimable from 0 and a locked tier
    /// it gives claimable index 1, unclaimed index 1 and count 2. An index stays -1 when nothing
    /// matches.
    /// </summary>
    public ScrollTarget CalculateScrollTarget()
    {
        var firstUnclaimed = -1;
        var firstClaimable = -1;
        var count = 0;
        for (var i = 0; i < _tierViewsData.Count; i++)
        {
            var data = _tierViewsData[i];
            var state = data.TierData.TierState;
            if (state == JourneyOfferTierState.Claimed)
            {
                continue;
            }
            if (firstUnclaimed < 0)
            {
                firstUnclaimed = i;
            }
            if (state == JourneyOfferTierState.Claimable && data.PreviousProgress < 1f)
            {
                count++;
                if (firstClaimable < 0)
                {
                    firstClaimable = i;
                }
            }
        }
        // The first tier stands for the whole track: if its progress is exactly unchanged, the
        // count drops to 0 and no claimable scroll runs, though the indexes remain. Progress may
        // exceed 1, since the fills clamp it, so a full first tier can still show movement, such
        // as 1.2 to 1.5.
        if (_tierViewsData.Count > 0 && _tierViewsData[0].PreviousProgress.Equals(_tierViewsData[0].CurrentProgress))
        {
            count = 0;
        }
        return new ScrollTarget(firstClaimable, firstUnclaimed, count);
    }

    private void ScrollToCurrentProgress()
    {
        var target = CalculateScrollTarget();
        if (target.NewClaimableCount > 0)
        {
            ScrollToNextClaimableTier(target.NewClaimableCount, target.FirstClaimableIndex);
            return;
        }
        // With each tier claimed the index is -1, which becomes 0, the top of the track.
        SnapToTier(Math.Max(target.FirstUnclaimedIndex, 0), null);
        RefreshActiveCells();
    }

    /// <summary>
    /// Glides to the last new claimable tier, taking the new ones as neighbours: first 3 and count
    /// 4 give target 6. The duration follows the fill wave but is at least 1.5 s: with a 0.3 s
    /// interval, 4 tiers need 1.4 and get 1.5, while 6 tiers get 2.0. A single tier uses
    /// ScrollDuration.
    /// </summary>
    private void ScrollToNextClaimableTier(int count, int first)
    {
        _isAutoScrollActive = true;
        var target = first + count - 1;
        var duration = count < 2
            ? ScrollerConfig.ScrollDuration
            : ScrollerConfig.CanDisplayProgressSequentially
                ? MathF.Max(1.5f, ScrollerConfig.SequentialProgressInterval * (count - 1) + 0.5f)
                : 1.5f;
        // Starts one card before the first new claimable tier, or at the top if there is none
        // before it.
        SnapToTier(Math.Max(first - 1, 0), null);
        RefreshActiveCells();
        StartDelayedScroll(target, duration, ScrollerConfig.ScrollDelay, ScrollerConfig.ScrollEaseType, () => _isAutoScrollActive = false);
    }

    /// <summary>
    /// Only one scroll can wait at a time: killing the earlier wait also means its onComplete never
    /// runs. The list is looked up when the wait ends, not when it is set.
    /// </summary>
    private void StartDelayedScroll(int target, float duration, float delay, Ease ease, Action? onComplete)
    {
        _scrollTween?.Kill();
        ViewTrace.Note(this, ScrollNote, (target, duration, delay, ease));
        _scrollTween = Tween.DelayedCall(delay, () =>
        {
            if (MyScroller is not { } list)
            {
                onComplete?.Invoke();
                return;
            }
            list.JumpToDataIndex(target, ScrollerConfig.ScrollOffset, ScrollerConfig.ScrollOffset, ease: ease, duration: duration, onComplete: onComplete);
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>The onboarding's info popup closed: the held-back fills play at once, the first card's last, carrying <paramref name="onComplete"/>.</summary>
    public void PlayDeferredProgressAnimations(Action? onComplete)
    {
        _deferProgressAnimation = false;
        _tierVisualState.UpdateVisualState(_isPurchased, JourneyOfferTierAnimator.Now, intro: false, suppress: false);
        JourneyOfferTierView? first = null;
        foreach (var cell in VisibleCells())
        {
            if (!cell.NeedsProgressAnimation)
            {
                continue;
            }
            if (cell.DataIndex == 0)
            {
                // Kept aside because it carries onComplete. If the first card is not visible or
                // has nothing to fill, the callback runs at once, even while other bars are still
                // moving.
                first = cell;
                continue;
            }
            UpdateTierAnimationData(cell.DataIndex);
            // Overrides the slot delay just computed, so the held-back bars fill together. The
            // copy is needed because the next card overwrites the shared object.
            _tierAnimationData.AccumulatedStartDelay = 0f;
            cell.PlayProgressChangeSequence(_tierAnimationData.Copy(), null);
        }
        if (first is null)
        {
            onComplete?.Invoke();
            return;
        }
        UpdateTierAnimationData(0);
        _tierAnimationData.AccumulatedStartDelay = 0f;
        first.PlayProgressChangeSequence(_tierAnimationData.Copy(), onComplete);
    }

    /// <summary>The purchase opens every lock in a wave while the list glides down the track, then back to the top.</summary>
    public void OnPurchaseSuccess()
    {
        _isPurchased = true;
        ToggleScrolling(false);
        _tierVisualState.UpdateVisualState(true, JourneyOfferTierAnimator.Now, intro: true, suppress: true);
        _purchaseTween?.Kill();
        var n = _tierViewsData.Count;
        if (n == 0)
        {
            // No scroll will run to end the purchase state, so it is closed here.
            _tierVisualState.UpdateVisualState(true, JourneyOfferTierAnimator.Now, intro: false, suppress: false);
            return;
        }
        var config = ScrollerConfig;
        // Here u is when the last lock starts to open, s the glide down, and wait the rest until
        // that lock has finished. With the default timings and 11 tiers, u = 5, s = 3.75 and wait
        // = 5 + 0.35 + 1.42 - 2 - 3.75 = 1.02 s.
        var u = MathF.Min(config.UnlockSequenceDelay * (n - 1), config.MaxUnlockSequenceDuration);
        var s = MathF.Max(config.ScrollDuration, u * config.UnlockSequenceDurationMultiplier);
        var wait = MathF.Max(0f, u + UnlockPunchDuration + config.LockIconUnlockDuration - config.UnlockScrollDelay - s);
        ViewTrace.Note(this, PurchasePlanNote, (u, s, wait));
        RefreshActiveCells();
        SnapToTier(0, null);
        StartDelayedScroll(n - 1, s, config.UnlockScrollDelay, config.UnlockEaseType, () =>
        {
            _purchaseTween?.Kill();
            _purchaseTween = Tween.DelayedCall(wait, ScrollToFirstClaimableAfterPurchase, ignoreTimeScale: true).SetLink(SceneObject);
        });
    }

    private void ScrollToFirstClaimableAfterPurchase()
    {
        // The intro flag ends here, but suppress stays on until the glide back is done. Only then
        // are the cards fed once more and dragging allowed again.
        _tierVisualState.UpdateVisualState(true, JourneyOfferTierAnimator.Now, intro: false, suppress: true);
        _isAutoScrollActive = true;
        StartDelayedScroll(0, ScrollerConfig.ScrollDuration, 0f, ScrollerConfig.ScrollEaseType, () =>
        {
            _isAutoScrollActive = false;
            _tierVisualState.UpdateVisualState(true, JourneyOfferTierAnimator.Now, intro: false, suppress: false);
            ToggleScrolling(true);
            RefreshActiveCells();
        });
    }

    /// <summary>After a claim: the claimable cards take contiguous wave places again; those whose bar still moves only take the index.</summary>
    public void RecalculateClaimableIndex()
    {
        // Counts off-screen claimable tiers too, so visible cards keep the right place. If tiers
        // 2, 3 and 4 were claimable and 2 is claimed, 3 takes place 0 and 4 takes place 1.
        var k = 0;
        for (var i = 0; i < _tierViewsData.Count; i++)
        {
            var data = _tierViewsData[i];
            if (data.TierData.TierState != JourneyOfferTierState.Claimable)
            {
                continue;
            }
            if (GetCellViewAtDataIndex(i) is { } cell)
            {
                // The card's own data wins over the list's, because it describes the bar that is
                // on screen.
                var moving = cell.TierViewData is { } shown ? shown.PreviousProgress < shown.CurrentProgress : data.PreviousProgress < data.CurrentProgress;
                if (moving)
                {
                    cell.SetClaimableIndexOnly(k);
                }
                else
                {
                    cell.UpdateButtonAnimation(k);
                }
            }
            k++;
        }
    }

    public JourneyOfferTierView? GetCellViewAtDataIndex(int index) => MyScroller?.GetCellViewAtDataIndex(index) as JourneyOfferTierView;

    /// <summary>Feeds every visible card again.</summary>
    public void RefreshActiveCells()
    {
        foreach (var cell in VisibleCells())
        {
            Feed(cell, cell.DataIndex);
        }
    }

    public int GetCellCount(ListView list) => _tierViewsData.Count;

    public float GetCellSize(ListView list, int dataIndex) => _cellHeight > 0f ? _cellHeight : TierCellHeight;

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var template = TierCellPrefab ?? throw new InvalidOperationException("[JourneyOffer] The track has no card template.");
        var cell = (JourneyOfferTierView)list.GetCell(template);
        Feed(cell, dataIndex);
        return cell;
    }

    /// <summary>The timing of card <paramref name="i"/>: its wave place, its fill delay and its unlock delay.</summary>
    public JourneyOfferTierAnimationData UpdateTierAnimationData(int i)
    {
        // Counts claimable tiers before the card and returns the shared object, valid until the
        // next call. An index outside the track gets rank 0.
        var n = _tierViewsData.Count;
        var claimable = 0;
        for (var j = 0; j < i && j < n; j++)
        {
            if (_tierViewsData[j].TierData.TierState == JourneyOfferTierState.Claimable)
            {
                claimable++;
            }
        }
        _tierAnimationData.ClaimableIndex = claimable;
        var rank = i >= 0 && i < n ? _tierViewsData[i].SequentialProgressIndex : 0;
        _tierAnimationData.AccumulatedStartDelay = ScrollerConfig.ProgressBaseDelay
            + (ScrollerConfig.CanDisplayProgressSequentially ? ScrollerConfig.SequentialProgressInterval * rank : 0f);
        // The step shrinks on long tracks so the last lock opens within MaxUnlockSequenceDuration:
        // by default 11 tiers step 0.5 s and end at 5 s, while 21 step 0.3 s and end at 6 s. Max
        // keeps a single tier from dividing by zero.
        _tierAnimationData.UnlockAnimationDelay = MathF.Min(ScrollerConfig.UnlockSequenceDelay, ScrollerConfig.MaxUnlockSequenceDuration / Math.Max(n - 1, 1)) * i;
        return _tierAnimationData;
    }

    /// <summary>The moving bars take the fill slots in track order; unmoved ones take none.</summary>
    private void BuildSequentialRank()
    {
        var counter = 0;
        for (var i = 0; i < _tierViewsData.Count; i++)
        {
            var data = _tierViewsData[i];
            _tierViewsData[i] = data with { SequentialProgressIndex = counter };
            // Clamped like the fill itself, so a bar going from 1 to 1.4 takes no slot. For moves
            // of no, yes, yes, no, yes the ranks are 0, 0, 1, 2, 2.
            if (data.PreviousProgress < MathF.Min(data.CurrentProgress, 1f))
            {
                counter++;
            }
        }
    }

    private void Feed(JourneyOfferTierView cell, int index)
    {
        // A recycled card may carry an index the current data no longer has; it is left as it is.
        if (index < 0 || index >= _tierViewsData.Count || _handler is null)
        {
            return;
        }
        // Named by its tier's place, so tools and scripts can find the card of a tier.
        cell.SceneObject.Name = "Tier" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateTierAnimationData(index);
        cell.Show(_tierViewsData[index], _handler, _tierAnimationData, _tierVisualState, playProgress: !_deferProgressAnimation);
    }

    /// <summary>
    /// The array is a snapshot, so feeding or hiding cards cannot disturb the loop if the list
    /// changes its active cells.
    /// </summary>
    private IEnumerable<JourneyOfferTierView> VisibleCells() =>
        MyScroller is null ? [] : MyScroller.ActiveCellViews.OfType<JourneyOfferTierView>().ToArray();

    private void KillTweens()
    {
        _scrollTween?.Kill();
        _scrollTween = null;
        _purchaseTween?.Kill();
        _purchaseTween = null;
    }

    /// <summary>Scroll events hide the floater; the end of a drag re-feeds the cards unless a scripted or claim animation runs.</summary>
    protected override void LateUpdate()
    {
        if (MyScroller is not { } list)
        {
            return;
        }
        var position = list.ScrollPosition;
        // The baseline moves only once the threshold is passed, so small steps add up: with 0.5,
        // two frames of 0.3 in one direction hide the floater on the second.
        if (MathF.Abs(position - _lastScrollPosition) > ScrollerConfig.FloaterDismissScrollThreshold)
        {
            if (_floaterView is { IsShown: true } floater)
            {
                floater.Hide();
            }
            _lastScrollPosition = position;
        }
        var dragging = list.ScrollRect.IsDragging;
        // True only in the frame in which a drag ends. A re-feed during a scripted or claim
        // animation could cut into it, so it is skipped, not postponed.
        if (_wasDragging && !dragging && !_tierVisualState.IsPurchaseAnimationActive && !_isAutoScrollActive && !_tierVisualState.IsClaimAnimationActive)
        {
            RefreshActiveCells();
        }
        _wasDragging = dragging;
    }
}
