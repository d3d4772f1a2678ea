/*
 * Builds and runs the pass screen. Initialize must come first: it finds the pass, reads its tiers
 * and makes rows 0 to _numberOfTiers plus the bank. Show then subscribes to the clock and the
 * theme, starts the tutorial if one is due, replays the counter and hands its end time to the
 * rows; Hide undoes the subscriptions and any running tutorial. Reinitialize fits the existing
 * rows to a new season. Rows, bank, tutorial and purchase popup are given this object to call
 * back, and its answers about points and purchase come from Access.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Clock;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// The battle pass's screen: a header with the season's title, countdown, collectable counter and buy button, one row
/// per tier with a free and a premium card around a progress column, and the bank panel below the last tier. Each
/// opening replays the progress made since the last one and scrolls to the tier that matters. Main thread.
/// </summary>
public sealed partial class BattlePassView : BaseFullScreenView<BattlePassViewRefs>, IBattlePassTierView, IBattlePassTutorial, IBattlePassBank,
    IBattlePassPurchaseListener, IBattlePassView, IClock, IThemeState
{
    public const string AnalyticsName = "battlePass_view";
    public const string ActivatedTrigger = "Activated";

    /// <summary>How far left of its place the coin counter waits while no coins fly.</summary>
    public const float CurrencyOutOffset = 750f;

    private readonly List<BattlePassTierView> _tierViews = [];
    private readonly TextData _timerText = new();
    private BattlePassBankView? _bankView;
    private TierData[] _tiersData = [];
    /// <summary>
    /// Also the index of the last row: there is one row more than this, and row i takes its start
    /// from _tiersData[i - 1], so the array needs at least this many entries.
    /// </summary>
    private int _numberOfTiers;
    private int _remainingTime;
    private Tweener? _openingScale;
    private Tweener? _openingScroll;
    private Tweener? _progressScroll;
    private Tweener? _patternTween;
    private BattlePassSystem? _system;
    private BattlePassAccessSystem? _access;
    /// <summary>
    /// Read from the counter's laid-out place in Initialize before it is moved: a place at 100
    /// gives 100 in and -650 out.
    /// </summary>
    private float _currencyInX;
    private float _currencyOutX;
    /// <summary>
    /// While true, the replay leaves row 0 alone, and neither it nor a claim scrolls the list.
    /// </summary>
    private bool _isTutorialRunning;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private BattlePassSeasonalThemeConfigs? _themeConfigs;
    private BattlePassViewData? _data;
    /// <summary>
    /// .NET seeds string hashes per process, so this number holds only for the running one and must
    /// not be stored.
    /// </summary>
    private readonly int _activatedTriggerHash = ActivatedTrigger.GetHashCode(StringComparison.Ordinal);

    public IReadOnlyList<BattlePassTierView> TierViews => _tierViews;

    public BattlePassBankView? BankView => _bankView;

    public BattlePassViewData? Data => _data;

    public bool IsTutorialRunning => _isTutorialRunning;

    public int RemainingSeconds => _remainingTime;

    /// <summary>The countdown's text data now shown.</summary>
    public TextData TimerText => _timerText;

    /// <summary>The hashed "Activated" trigger, for callers that key animator states by hash.</summary>
    public int ActivatedTriggerHash => _activatedTriggerHash;

    private BattlePassViewConfigs ViewConfigs => ViewRefs.ViewConfigs;

    private BattlePassSystem Pass => _system ?? throw new InvalidOperationException("[BattlePass] The pass screen is not initialised.");

    private BattlePassAccessSystem Access => _access ?? throw new InvalidOperationException("[BattlePass] The pass screen is not initialised.");

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        if (ViewRefs.CurrencyView?.Transform is RectTransform counter)
        {
            _currencyInX = counter.AnchoredPosition.X;
            _currencyOutX = _currencyInX - CurrencyOutOffset;
            counter.AnchoredPosition = counter.AnchoredPosition with { X = _currencyOutX };
        }
        // A pass set in the refs wins over the registered one. It must be found before ReadData
        // and the rows, which go through Pass and Access.
        _system = ViewRefs.System ?? BattlePassSystem.Registered
            ?? throw new InvalidOperationException("[BattlePass] The pass screen opened without the battle pass.");
        _access = _system.BattlePassAccessSystem;
        _system.SetBattlePassView(this);
        ReadData();
        _isTutorialRunning = false;
        ViewRefs.RewardAnimationController?.Initialize();
        ViewRefs.Floater?.Initialize();
        ViewRefs.Floater?.Hide();
        ViewRefs.ItemView?.Initialize(Access, ViewConfigs);
        if (ViewRefs.Tutorial is { } tutorial)
        {
            tutorial.BattlePassSystem = Pass;
            tutorial.Initialize(this);
        }
        for (var i = 0; i <= _numberOfTiers; i++)
        {
            AddRow(i);
        }
        if (ViewRefs.BankTemplate is { } bank && ViewRefs.ScrollContent is { } content)
        {
            _bankView = bank(content);
            _bankView.Initialize(Access, this);
            ViewRefs.BankCoinTarget ??= _bankView.CoinFlyContainer;
        }
        Layout();
    }

    private void ReadData()
    {
        var data = Pass.BattlePassData;
        _tiersData = data.TiersData;
        _numberOfTiers = data.NumberOfTiers;
    }

    /// <summary>
    /// With targets 10 and 25, row 0 starts at 0, row 1 at 10 and row 2 at 25.
    /// </summary>
    private BattlePassTierViewData RowData(int i) => new(this, i == 0 ? 0 : _tiersData[i - 1].Target, i);

    private void AddRow(int i)
    {
        // Without a template or content no row is made and _tierViews stays empty; the replay
        // loops then do nothing.
        if (ViewRefs.TierTemplate is not { } make || ViewRefs.ScrollContent is not { } content)
        {
            return;
        }
        var row = make(content);
        row.SceneObject.Name = $"Tier{i}";
        row.System = Pass;
        row.ViewConfigs = ViewConfigs;
        row.Initialize(RowData(i));
        _tierViews.Add(row);
    }

    /// <summary>Rows top down from the content's top, the bank after the last; the content as tall as all of them.</summary>
    private void Layout()
    {
        var c = ViewConfigs;
        for (var i = 0; i < _tierViews.Count; i++)
        {
            if (_tierViews[i].Transform is RectTransform rect)
            {
                // y falls going down: with TicketsHeight 100 and TierHeight 200, row 0 stands at
                // -100 and row 2 at -500; after three rows the bank is at -700. SnapPosition and
                // the other scroll sums use the same heights, so change them together.
                rect.AnchoredPosition = new Vector2(0f, -(c.TicketsHeight + i * c.TierHeight));
            }
        }
        if (_bankView?.Transform is RectTransform bank)
        {
            // Rows that Reinitialize adds are created after the bank, so it is moved behind them
            // again in sibling order.
            bank.SetAsLastSibling();
            bank.AnchoredPosition = new Vector2(0f, -(c.TicketsHeight + _tierViews.Count * c.TierHeight));
        }
        if (ViewRefs.ScrollContent is { } content)
        {
            content.SizeDelta = content.SizeDelta with { Y = c.TicketsHeight + _tierViews.Count * c.TierHeight + c.BankHeight };
        }
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        ViewRefs.InfoButton?.OnClick.AddListener(OnInfoClicked);
        ViewRefs.BuyButton?.OnClick.AddListener(() => ShowBattlePassOffer(BattlePassUIPlacement.BuyButton));
    }

    protected override void InitializeTexts()
    {
    }

    /// <summary>
    /// Nothing to do here: the clock and theme subscriptions run from Show to Hide.
    /// </summary>
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void AnimateOut(Action? onComplete) => onComplete?.Invoke();

    public override void Show(object? model)
    {
        base.Show(model);
        Registry.ClockSystem.StateSubscription.Subscribe(this);
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        // No model, or one of another type, counts as a plain opening from the main menu: not
        // first, not just bought, no callback.
        _data = model as BattlePassViewData ?? new BattlePassViewData(false, false, BattlePassUIAction.Open, BattlePassUIPlacement.MainMenu, null);
        var analytics = Registry.AnalyticsSystem;
        analytics.LogUIInteraction(AnalyticsName, _data.UIActionType.ToString(), _data.UIPlacement.ToString(), "popup",
            new Dictionary<string, object?> { ["mission_data"] = Access.AnalyticsTracker.GetMissionData() });
        _remainingTime = Pass.RemaingTime;
        ViewRefs.CurrencyView?.Show(null);
        StartPattern();
        // Comes before the replay because StartTutorial sets _isTutorialRunning, which decides
        // below whether row 0 is drawn and the list scrolls.
        if (Pass.CanShowTutorial())
        {
            StartTutorial();
        }
        // The counter reads the old points first, since the row replay can end in
        // SetBattlePassPreviousProgress. Its end time t is where the rows begin.
        var t = ShowItemAnimation();
        ApplySeasonalTheme();
        // After the seasonal look: it needs _themeConfigs and repaints the background that
        // ApplySeasonalTheme may have just set to the configured colour.
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        ShowTierAnimation(!_isTutorialRunning, t);
        ShowCountdown();
        SetBuyButtonState();
        if (_data.IsPurchased)
        {
            BattlePassPurchased();
        }
    }

    protected override void AnimateIn()
    {
        _openingScale?.Kill();
        if (ViewRefs.Container is not { } container)
        {
            return;
        }
        container.LocalScale = new Vector3(1.02f);
        _openingScale = Tween.Custom(new Vector3(1.02f), Vector3.One, 0.2f, s => container.LocalScale = s).SetEase(Ease.OutBack).SetLink(SceneObject);
    }

    private void StartPattern()
    {
        _patternTween?.Kill();
        var pattern = ViewRefs.Pattern;
        foreach (var tile in pattern)
        {
            tile.TextureOffset = Vector2.Zero;
            tile.Color = ViewConfigs.DefaultPatternColor;
        }
        // One round takes 50 seconds and moves the texture by one full repeat, so on a wrapping
        // texture the jump from 1 back to 0 does not show.
        _patternTween = Tween.Custom(Vector2.Zero, Vector2.One, 50f, offset =>
        {
            foreach (var tile in pattern)
            {
                tile.TextureOffset = offset;
            }
        }).SetEase(Ease.Linear).SetLoops(-1).SetLink(SceneObject);
    }

    public Vector2 PatternOffset => ViewRefs.Pattern.Count > 0 ? ViewRefs.Pattern[0].TextureOffset : Vector2.Zero;

    public override void Hide()
    {
        // AbandonTutorial clears the flag, kills the pending step and puts spotlit objects back
        // under their parents, so the next opening does not start with them moved.
        if (_isTutorialRunning)
        {
            AbandonTutorial();
        }
        base.Hide();
        _patternTween?.Kill();
        _patternTween = null;
        ViewRefs.CurrencyView?.Hide();
        ViewRefs.Floater?.Hide();
        Registry.ClockSystem.StateSubscription.UnSubscribe(this);
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        var data = _data;
        // Last, so the caller is told only once the screen is hidden and no longer subscribed.
        data?.Callback?.Invoke();
    }

    public void Tick()
    {
        ShowCountdown();
        _remainingTime--;
    }

    private void ShowCountdown()
    {
        if (_remainingTime <= 0)
        {
            _timerText.SetData(LocalizedTextKeys.Common_Completed, "COMPLETED!", null);
        }
        else
        {
            _timerText.SetData(LocalizedTextKeys.None, Utility.GetTimeInDaysFormat(_remainingTime), null);
        }
        ViewRefs.TimerLabel?.SetTextData(_timerText);
    }

    private void OnCloseClicked()
    {
        PlayButtonImpact();
        Registry.PopupSystem.ExecutePopupsQueue();
        Registry.UISystem.HideView(ViewType);
    }

    private void OnInfoClicked()
    {
        PlayButtonImpact();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassInfoView,
            new BattlePassInfoViewData { UIAction = BattlePassUIAction.Open, UIPlacement = BattlePassUIPlacement.BattlePassView }));
    }

    /// <summary>The buy button: "Activated" and still under premium access, "Activate" and live under free access.</summary>
    public void SetBuyButtonState()
    {
        var premium = Access.IsPassPurchased();
        ViewRefs.ActivateLabel?.SetKey(premium ? LocalizedTextKeys.BattlePassView_Activated : LocalizedTextKeys.BattlePassView_Activate);
        if (premium)
        {
            ViewRefs.BuyButtonAnimator?.SetTrigger(ActivatedTrigger);
        }
        if (ViewRefs.BuyButton is { } button)
        {
            button.Interactable = !premium;
        }
        ViewRefs.BuyButtonPressEffect?.SetActive(!premium);
    }

    public void ShowBattlePassOffer() => ShowBattlePassOffer(BattlePassUIPlacement.Offer);

    public void ShowBattlePassOffer(BattlePassUIPlacement placement)
    {
        PlayButtonImpact();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassPurchaseView, new BattlePassPurchaseViewData
        {
            BattlePassPurchaseListener = this,
            UIAction = BattlePassUIAction.Open,
            UIPlacement = placement,
        }));
    }

    /// <summary>The pass was bought: the buy button, confetti, then every premium card and the bank unlock in cascade.</summary>
    public void BattlePassPurchased()
    {
        SetBuyButtonState();
        if (ViewRefs.Confetti is { } confetti)
        {
            Tween.DelayedCall(0.05f, confetti.Play).SetLink(SceneObject);
        }
        // Row i waits i steps and the bank follows the last row: with a step of 0.1 and 3 tiers
        // the rows go at 0, 0.1, 0.2 and 0.3 and the bank at 0.1 * 4 + 0.1 = 0.5.
        var step = ViewConfigs.DelayBetweenUnlocks;
        for (var i = 0; i < _tierViews.Count; i++)
        {
            _tierViews[i].UnlockPremiumRewards(step * i);
        }
        _bankView?.UnlockBank(step * (_numberOfTiers + 1) + 0.1f);
    }

    /// <summary>A new season: rows follow its tiers (added or removed to one per tier), the bank and the theme anew.</summary>
    public void Reinitialize(int seasonIndex)
    {
        if (!IsInitialized)
        {
            return;
        }
        ReadData();
        // Rows are taken from the end, so each kept row's index still equals its tier. From 30
        // tiers to 25, 31 rows become 26.
        while (_tierViews.Count > _numberOfTiers + 1)
        {
            var last = _tierViews[^1];
            _tierViews.RemoveAt(_tierViews.Count - 1);
            SceneObject.Destroy(last.SceneObject);
        }
        for (var i = 0; i < _tierViews.Count; i++)
        {
            _tierViews[i].ReInitialize(RowData(i));
        }
        var applied = _tierViews.Count;
        for (var i = applied; i <= _numberOfTiers; i++)
        {
            AddRow(i);
            // A new row is painted here because ApplySeasonalTheme returns early when the theme
            // has not changed.
            if (_themeConfigs is { } theme)
            {
                _tierViews[i].ApplySeasonalTheme(theme);
            }
        }
        _bankView?.Initialize(Access, this);
        Layout();
        ApplySeasonalTheme();
    }

    public void ApplyTheme(ThemeType theme)
    {
        var dark = theme == ThemeType.Dark;
        // Starts from the configured colour rather than the one shown, so repeated calls do not
        // darken it further. Before the first seasonal theme there is nothing to paint with.
        if (ViewRefs.Background is { } background && _themeConfigs is { } configs)
        {
            background.Color = dark ? Darken(configs.BgColor) : configs.BgColor;
        }
    }

    /// <summary>
    /// White becomes (0.21, 0.18, 0.30): colours shrink to a dark band with a slight lean to blue,
    /// and alpha is kept.
    /// </summary>
    private static Color Darken(Color color) => new(color.R * 0.16f + 0.05f, color.G * 0.14f + 0.04f, color.B * 0.22f + 0.08f, color.A);

    public void ShowFloater(string text, RectTransform source, FloaterNotchPosition notchPosition) =>
        ViewRefs.Floater?.Show(text, source, notchPosition, true);

    /// <summary>Why a card cannot be claimed: already claimed, not yet reached, or not yet reached on a pass not bought.</summary>
    public void ShowFloater(int target, bool isRewardClaimed, RewardAccessType rewardAccessType, RectTransform source, FloaterNotchPosition notchPosition)
    {
        var text = FloaterText(target, isRewardClaimed, rewardAccessType);
        var name = CollectableName();
        ViewRefs.Floater?.Show(Registry.LocalizationSystem.GetText(text.Key, text.Text, [name]), source, notchPosition, true);
        // The source's parent is taken as the card. This must follow Show, since StandBeside gives
        // up on a bubble that is not active.
        if (source.Parent is RectTransform card)
        {
            StandBeside(card, rewardAccessType == RewardAccessType.Premium);
        }
    }

    /// <summary>Room between a card and the bubble that explains it, for the notch.</summary>
    public const float FloaterGap = 34f;

    /// <summary>
    /// The card's bubble stands in the card's own row, on the column's side of it (the free card's right, the premium
    /// card's left), its notch pointing at the card: above the card it would sit over the row before.
    /// </summary>
    private void StandBeside(RectTransform card, bool cardOnRight)
    {
        if (ViewRefs.Floater is not { ContainerRect: { } bubble } floater || !bubble.SceneObject.ActiveSelf || bubble.Parent is not { } parent)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        card.GetWorldCorners(corners);
        var toLocal = parent.WorldToLocalMatrix;
        var min = Vector3.Transform(corners[0], toLocal);
        var max = Vector3.Transform(corners[2], toLocal);
        var half = bubble.SizeDelta * 0.5f;
        // The bubble's near edge stays FloaterGap from the card. For a premium card from x 400 to
        // 600 and a bubble 200 wide, the centre is 400 - 34 - 100 = 266, so its right edge is at
        // 366. Min and Max keep this true if the corners come in reversed.
        var centre = new Vector2(cardOnRight ? Math.Min(min.X, max.X) - FloaterGap - half.X : Math.Max(min.X, max.X) + FloaterGap + half.X,
            (min.Y + max.Y) * 0.5f);
        var parentRect = bubble.ParentRect?.Rect ?? default;
        // The point that AnchoredPosition is measured from: the anchors, blended by the pivot, in
        // the parent's rect. A parent from (-500, -300) sized 1000 by 600 with both anchors at 0.5
        // gives (0, 0). AnchoredPosition places the pivot, so centre is the bubble's middle when
        // its pivot is 0.5.
        var anchorReference = parentRect.Min + parentRect.Size * (bubble.AnchorMin + (bubble.AnchorMax - bubble.AnchorMin) * bubble.Pivot);
        bubble.AnchoredPosition = centre - anchorReference;
        if (floater.NotchRect is { } notch)
        {
            // On the edge that faces the card, turned by 45 degrees so a square notch shows a
            // corner.
            notch.LocalPosition = new Vector3(cardOnRight ? half.X : -half.X, 0f, 0f);
            notch.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
    }

    public TextData FloaterText(int target, bool isRewardClaimed, RewardAccessType rewardAccessType)
    {
        // A claimed flag counts only once the points reach the target. The premium text is left
        // for one case: a premium card on a pass not bought, whether its target is reached or not.
        if (Access.CurrentProgress() >= target && isRewardClaimed)
        {
            return ViewConfigs.RewardClaimedText;
        }
        return rewardAccessType == RewardAccessType.Regular || Access.IsPassPurchased() ? ViewConfigs.RegularUnreachedRewardText : ViewConfigs.PremiumUnreachedRewardText;
    }

    /// <summary>
    /// Before the first painting the pass's own configs supply the name.
    /// </summary>
    private string CollectableName() => (_themeConfigs ?? Pass.ThemeConfigs).LocalizedCollectableName(Registry.LocalizationSystem);

    public bool IsPassPurchased() => Access.IsPassPurchased();

    public bool IsReached(int target) => Access.CurrentProgress() >= target;

    public bool IsBankActive() => Access.IsBankActive();

    public int CurrentTier() => Access.CurrentTier;

    public int PreviousTier() => Access.GetPreviousTierToFocus();

    public IBattlePassPurchaseListener GetBattlePassPurchaseListener() => this;
}
