/*
 * Draws one booster button from the booster's data, the stock and the wallet, and passes its taps
 * on. The bar calls Initialize, then Show; after that, inventory events and the booster's own tap
 * flow call UpdateState to redraw the badges. A tap goes to the bar first through ApplyBooster and
 * comes back as UseClicked, so the bar can clear its calls to action before the booster reacts.
 * When the booster is armed, OnShowBooster reports its impact to the bar.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;
using QVKit.Theme;
using QVKit.TutorialMask;
using QVKit.UIView;

namespace QVKit.Boosters.UseViews;

/// <summary>
/// One button of the booster bar: locked with the level that unlocks it, or the stock held, or what a tap would cost;
/// a tap punches it and starts the booster's tap flow. A booster the service does not offer keeps its button off.
/// Main thread.
/// </summary>
public abstract class BaseBoosterUseView : Component, IThemeState, ITutorialMaskView
{
    public const float BubbleGrow = 0.3f;
    public const float BubbleStay = 0.75f;
    public const float BubbleShrink = 0.2f;

    private Sequence? _unlockInfoSequence;
    private Tweener? _punchTween;
    private IBoosterUseView? _iBoosterUseView;
    /// <summary>
    /// Records whether the inventory observer is attached, so Uninitialize can be called both by
    /// the bar and on destruction and remove it just once.
    /// </summary>
    private bool _subscribed;

    public BaseBooster? Booster { get; set; }

    public Button? UseButton { get; set; }

    public BoosterButtonPressed? ButtonPressed { get; set; }

    public SceneObject? InventoryObject { get; set; }

    public SceneObject? CostObject { get; set; }

    /// <summary>Shown when a tap would open the purchase popup.</summary>
    public SceneObject? CostObjectRVDriven { get; set; }

    public SceneObject? LockedObject { get; set; }

    public SceneObject? UnlockBubbleObject { get; set; }

    public SceneObject? InfinityObj { get; set; }

    /// <summary>The bubble's text; its one argument is the unlock level.</summary>
    public QVKit.UICommon.AdaptiveText? UnlockLevelBubbleText { get; set; }

    public Label? InventoryText { get; set; }

    public Label? CostText { get; set; }

    public Label? UnlockLevelText { get; set; }

    /// <summary>The part that slides in and out with the bar.</summary>
    public RectTransform? BoosterTransform { get; set; }

    public Image? ShadowImg { get; set; }

    /// <summary>The part that punches on a tap.</summary>
    public RectTransform? BoosterViewRect { get; set; }

    public abstract BoosterType BoosterType { get; }

    public bool IsUnlocked => Booster?.IsUnlocked ?? false;

    private static IBoosterSystem Service => Configs.SystemConfigs.BoostersSystem;

    /// <summary>
    /// The installed check comes first because Service reads the system configs.
    /// </summary>
    private bool IsOffered => Configs.IsInstalled && Service.Boosters.Contains(BoosterType);

    /// <summary>
    /// Must run before taps can work, since it stores the bar they are sent to. For a booster not
    /// on offer it leaves before attaching anything, and UpdateState later switches the button's
    /// object off. A Booster assigned beforehand is kept.
    /// </summary>
    public void Initialize(IBoosterUseView iBoosterUseView)
    {
        if (!IsOffered)
        {
            return;
        }
        _iBoosterUseView = iBoosterUseView;
        Booster ??= Service.GetBooster(BoosterType);
        if (CostText is not null)
        {
            CostText.Text = (Booster?.ActiveBoosterData.CostPerBooster ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        UseButton?.OnClick.AddListener(ApplyBooster);
        EventManager.OnUpdateBoosterInventory.AddObserver(UpdateState);
        _subscribed = true;
    }

    public void Uninitialize()
    {
        if (_subscribed)
        {
            EventManager.OnUpdateBoosterInventory.RemoveObserver(UpdateState);
            _subscribed = false;
        }
    }

    /// <summary>
    /// Subscribes for later theme changes, then applies the current theme and state at once so the
    /// button is right from its first frame.
    /// </summary>
    public void Show()
    {
        var themes = Configs.SystemConfigs.ThemeSystem;
        themes.StateSubscription.Subscribe(this);
        ApplyTheme(themes.CurrentTheme);
        UpdateState();
    }

    public void Hide() => Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);

    public void ApplyTheme(ThemeType theme)
    {
        if (ShadowImg is not null)
        {
            ShadowImg.Color = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        }
    }

    /// <summary>Lock, stock and price badges from the booster and the wallet.</summary>
    public void UpdateState()
    {
        var booster = Booster;
        var sheet = booster?.ActiveBoosterData;
        var unlockLevel = sheet?.UnlockingLevel ?? 0;
        UnlockLevelBubbleText?.SetArgs(unlockLevel);
        if (UnlockLevelText is not null)
        {
            // The short level word of the player's language, packed tight under the lock ("LVL12", "Lv.12").
            UnlockLevelText.Text = Configs.SystemConfigs.LocalizationSystem
                .GetText(QVKit.Localization.LocalizedTextKeys.Common_LVL2, "LVL {0}", [unlockLevel]).Replace(" ", string.Empty, StringComparison.Ordinal);
        }
        if (CostText is not null)
        {
            CostText.Text = (sheet?.CostPerBooster ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        // The texts above tolerate a missing booster by using 0; from here on booster and sheet
        // are known to exist. The object is switched back on below, so a button turned off once
        // can return on a later update.
        if (!IsOffered || booster is null || sheet is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (ButtonPressed is not null)
        {
            ButtonPressed.IsLocked = !booster.IsUnlocked;
        }
        // A locked button shows the lock alone. The early return keeps the stock and price steps
        // below from switching their badges on again.
        if (!booster.IsUnlocked)
        {
            LockedObject?.SetActive(true);
            CostObject?.SetActive(false);
            UnlockBubbleObject?.SetActive(false);
            CostObjectRVDriven?.SetActive(false);
            InventoryObject?.SetActive(false);
            return;
        }
        LockedObject?.SetActive(false);
        UnlockBubbleObject?.SetActive(false);
        var stock = Service.GetCurrentBoosterAmount(BoosterType);
        UpdateCostObjects(sheet, stock);
        if (ButtonPressed is not null)
        {
            ButtonPressed.CanActive = true;
        }
        // An infinite booster counts as held even at stock 0: the badge shows, with the infinity
        // sign in place of the number. A stock of 3 shows "3"; a stock of 0 without infinity hides
        // the badge and leaves room for a price.
        var held = stock > 0 || sheet.IsInfinite;
        InventoryObject?.SetActive(held);
        InventoryText?.SceneObject.SetActive(!sheet.IsInfinite);
        InfinityObj?.SetActive(sheet.IsInfinite);
        if (held && InventoryText is not null)
        {
            InventoryText.Text = stock.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The tap target and the tutorial mask come here: the bar clears every call to action, then the tap runs.</summary>
    public void ApplyBooster() => _iBoosterUseView?.UseBooster(this);

    /// <summary>
    /// Called by the bar once the calls to action are cleared. The punch, haptic and sound come
    /// first, so a locked button answers a tap too, with its unlock bubble instead of the booster's
    /// flow.
    /// </summary>
    public void UseClicked()
    {
        PlayButtonImpact();
        if (Booster is not { } booster)
        {
            return;
        }
        if (!booster.IsUnlocked)
        {
            ShowUnlockBubble();
            return;
        }
        booster.OnBoosterClick(UpdateState, OnShowBooster);
    }

    /// <summary>The booster was armed: the bar hands it on.</summary>
    public void OnShowBooster()
    {
        // Asks the booster again before telling the bar, because the bar may hide every button in
        // response.
        if (Booster is { } booster && booster.CanUseBooster())
        {
            _iBoosterUseView?.OnShowBooster(booster.Impact);
        }
    }

    public bool CanShowTutorial() => Booster?.CanShowTutorial() ?? false;

    public void TutorialCompleted() => Booster?.TutorialCompleted();

    /// <summary>The sliding part's place in the tutorial mask's canvas.</summary>
    public Vector2 TutorialPosition
    {
        get
        {
            // The mask view must already be available from the UI system, as its canvas gives the
            // coordinates. With no sliding part or no canvas the result is the origin.
            var view = (TutorialMaskView)Configs.SystemConfigs.UISystem.GetView(Views.TutorialMaskView);
            var canvas = view.Mask.Container?.Transform;
            return BoosterTransform is not { } target || canvas is null ? Vector2.Zero : target.RectIn(canvas).Center;
        }
    }

    /// <summary>
    /// Implemented explicitly so that a tap through the tutorial mask takes the same route as a tap
    /// on the button. The public UseClicked would skip the bar's clearing of the calls to action.
    /// </summary>
    void ITutorialMaskView.UseClicked() => ApplyBooster();

    public void ActivateWarning()
    {
        if (IsUnlocked)
        {
            ButtonPressed?.Play(BoosterButtonPressed.Cta);
        }
    }

    public void DeactivateWarning() => ButtonPressed?.Play(BoosterButtonPressed.Default);

    protected override void OnDestroy() => Uninitialize();

    /// <summary>
    /// Picks at most one of the two price badges, and none while there is stock or the booster is
    /// infinite. With a cost of 50, forced purchase allowed and 80 coins, the coin price shows;
    /// with 30 coins the popup badge shows instead, unless the booster has no purchase popup, in
    /// which case the coin price stays.
    /// </summary>
    private void UpdateCostObjects(BaseBoosterData sheet, int stock)
    {
        var buysAtOnce = (sheet.CanForcePurchaseFromCoins
                && Configs.SystemConfigs.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, sheet.CostPerBooster))
            || !sheet.CanShowPurchasePopup;
        var needsPrice = stock <= 0 && !sheet.IsInfinite;
        CostObject?.SetActive(needsPrice && buysAtOnce);
        CostObjectRVDriven?.SetActive(needsPrice && !buysAtOnce);
    }

    private void ShowUnlockBubble()
    {
        if (UnlockBubbleObject is not { } bubble)
        {
            return;
        }
        // A repeated tap restarts the bubble; without this the older timeline would switch it off
        // too early. One run takes 0.3 + 0.75 + 0.2 = 1.25 s.
        _unlockInfoSequence?.Kill();
        var rect = bubble.Transform;
        bubble.SetActive(true);
        rect.LocalScale = new Vector3(0.5f);
        var sequence = Tween.Sequence();
        sequence.Append(rect.TweenScale(Vector3.One, BubbleGrow).SetEase(Ease.OutBack));
        sequence.AppendInterval(BubbleStay);
        sequence.Append(rect.TweenScale(new Vector3(0.5f), BubbleShrink).SetEase(Ease.InBack));
        sequence.AppendCallback(() => bubble.SetActive(false));
        _unlockInfoSequence = sequence.SetLink(SceneObject);
    }

    private void PlayButtonImpact()
    {
        if (_punchTween is { IsActive: true } running)
        {
            // A running punch is brought to its end before it is dropped, so quick taps do not
            // start the next punch from a half-scaled button.
            running.Complete();
            running.Kill();
        }
        if (BoosterViewRect is { } rect)
        {
            _punchTween = rect.TweenPunchScale(new Vector3(0.2f), 0.5f, 5, 0.5f);
        }
        Configs.SystemConfigs.HapticSystem.PlayImpact(ImpactStrength.Light);
        Configs.SystemConfigs.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }
}
