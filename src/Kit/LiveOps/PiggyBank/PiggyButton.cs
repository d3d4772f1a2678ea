/*
 * Shows the piggy's state on its menu button and plays the last level's coins into it. What it
 * shows is read from PiggyBankSystem; the button itself keeps just the count to start from and
 * whether jump and idle triggers may fire. After a won level SetUpForAnimation rewinds to the
 * count before the gain, then PlayButtonCollectionAnimation starts two delayed calls:
 * AnimateOpenState, then the jump or idle trigger. In other contexts SetOpenState shows the
 * present state at once.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
using QVKit.UIView;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// The piggy's menu button: the coins against the capacity, a Break pill and a jumping piggy once it can be broken,
/// an exclamation mark while the piggy wants to be seen, and after a won level the coins flying in and the count rising.
/// </summary>
public sealed class PiggyButton : BaseLiveOpsAnimationButton
{
    public const string TemplateName = "PiggyButton";

    /// <summary>Real seconds from the collection trigger to the fill's tween.</summary>
    public const float FillDelay = 1.3f;

    /// <summary>Real seconds from the collection trigger to the jump or idle trigger.</summary>
    public const float JumpDelay = 1.7f;

    /// <summary>
    /// In .NET a string's hash differs from one process to the next, so these keys must not be
    /// stored.
    /// </summary>
    private readonly int _piggyIconJumpKey = PiggyArt.JumpTrigger.GetHashCode(StringComparison.Ordinal);
    private readonly int _piggyIdleKey = PiggyArt.IdleTrigger.GetHashCode(StringComparison.Ordinal);
    private PiggyBankSystem? _piggy;
    /// <summary>
    /// Where the count tween starts; SetUpForAnimation must set it before the collection plays, or
    /// the count rises from an older value.
    /// </summary>
    private int _prevCoins;
    /// <summary>
    /// False from the collection trigger until JumpDelay, so that the SetOpenState call at
    /// FillDelay doesn't cut in with a jump or idle trigger.
    /// </summary>
    private bool _canSetTrigger = true;

    /// <summary>The coins against the capacity ("{0:0} / {1}").</summary>
    public Label? AmountText { get; set; }

    /// <summary>The <see cref="ViewTrace"/> note of each trigger fired on the piggy's animator: the trigger.</summary>
    public const string TriggerNote = "Trigger";

    public int PrevCoins => _prevCoins;

    private PiggyBankSystem Piggy => _piggy ??= (PiggyBankSystem)Event;

    public override void Initialize()
    {
        base.Initialize();
        _canSetTrigger = true;
        _piggy = (PiggyBankSystem)Event;
        _prevCoins = Piggy.CurrentCoinsInPiggy;
    }

    public override int NotificationCount() => 0;

    public override bool CanShowButton() => true;

    public override int UnlockingLevel() => Piggy.UnlockingLevel;

    /// <summary>
    /// The coin check matters with a capacity of zero, where the piggy turns full while holding
    /// nothing.
    /// </summary>
    public override bool CanShowOpenState() => (Piggy.IsPiggyBreakable || Piggy.IsFull) && Piggy.CurrentCoinsInPiggy > 0;

    public override float GetProgress(bool current) => Fraction(Piggy.CurrentCoinsInPiggy);

    public override void OnUnlockedButtonClick()
    {
        base.OnUnlockedButtonClick();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PiggyView, null));
        Piggy.NotificationShown();
        // Asked again after NotificationShown: in the breakable state the mark goes out, while a
        // filling piggy keeps it until its tutorial has been shown.
        ChangeExclamationState(Piggy.CanShowNotification());
    }

    /// <summary>
    /// Writes the live count at once but only colours the fill; its length is set or tweened
    /// elsewhere.
    /// </summary>
    public override void SetOpenState(bool open)
    {
        ProgressObj?.SetActive(!Piggy.IsUnavailable);
        SetAmount(Piggy.CurrentCoinsInPiggy);
        OpenBtn?.SetActive(open);
        TimerBar?.SetActive(!open);
        if (open)
        {
            OpenBtnPressed?.PlayIdleAnimation();
        }
        OpenButtonText?.SetKey(LocalizedTextKeys.PiggyBank_Break);
        if (FillBar is { } fill)
        {
            fill.Color = open ? GreenColor : WhiteColor;
        }
        if (_canSetTrigger)
        {
            Trigger(open ? PiggyArt.JumpTrigger : PiggyArt.IdleTrigger);
        }
        ChangeExclamationState(Piggy.CanShowNotification());
    }

    public void ChangeExclamationState(bool on)
    {
        Exclamation?.SetActive(on);
        InventoryGroup?.SetActive(on);
        NotificationBadge?.SceneObject.SetActive(on);
        NotificationText?.SceneObject.SetActive(false);
    }

    /// <summary>The button as it stood before the last level's coins, waiting for their collection.</summary>
    public override void SetUpForAnimation()
    {
        // With 60 coins after a gain of 20 and a capacity of 100, this gives 40 / 100 and a fill
        // of 0.4.
        _prevCoins = Piggy.CurrentCoinsInPiggy - Piggy.ProgressEarned;
        SetAmount(_prevCoins);
        if (FillBar is { } fill)
        {
            fill.FillAmount = Fraction(_prevCoins);
        }
        ChangeExclamationState(false);
        // After a gain the Break pill stays hidden until AnimateOpenState, so it doesn't appear
        // before the coins that earned it.
        if (Piggy.ProgressEarned != 0)
        {
            OpenBtn?.SetActive(false);
            TimerBar?.SetActive(true);
        }
    }

    public override void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        if (context == LoadHomeContextType.LevelComplete)
        {
            SetupCollectionAnimation(Piggy.ProgressEarned);
            return;
        }
        if (FillBar is { } fill)
        {
            fill.FillAmount = GetProgress(true);
        }
        SetOpenState(CanShowOpenState());
    }

    /// <summary>
    /// Only the "+" label uses progress; the fill, the count and the open state are read from the
    /// piggy when the delays end.
    /// </summary>
    public override void SetupCollectionAnimation(int progress)
    {
        _canSetTrigger = false;
        Trigger(CollectionTrigger);
        if (KeysText is { } keys)
        {
            keys.Text = "+" + progress.ToString(CultureInfo.InvariantCulture);
        }
        Tween.DelayedCall(FillDelay, () => AnimateOpenState(GetProgress(true)), ignoreTimeScale: true).SetLink(SceneObject);
        // Fires at 1.7 s, just as the count tween begun at 1.3 s ends after its 0.4 s.
        Tween.DelayedCall(JumpDelay, () =>
        {
            Trigger(CanShowOpenState() ? PiggyArt.JumpTrigger : PiggyArt.IdleTrigger);
            _canSetTrigger = true;
            if (KeysText is { } gained)
            {
                gained.Text = string.Empty;
            }
        }, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public override void AnimateOpenState(float target)
    {
        if (FillBar is { } fill)
        {
            Tween.Custom(fill.FillAmount, target, 0.3f, v => fill.FillAmount = v).SetEase(Ease.Linear).SetLink(SceneObject);
        }
        SetOpenState(CanShowOpenState());
        PlaySequentialIntro();
        var capacity = Piggy.CurrentPiggyData.MaxCapacity;
        // SetOpenState has just written the final count, so the old one is put back for the tween
        // to start from.
        SetAmount(_prevCoins);
        Tween.Custom(_prevCoins, Piggy.CurrentCoinsInPiggy, 0.4f, v => SetAmountText(v, capacity)).SetEase(Ease.Linear).SetLink(SceneObject);
        if (OpenBtn is { } open)
        {
            var rect = open.Transform;
            rect.LocalScale = new Vector3(0.5f);
            Tween.Custom(new Vector3(0.5f), Vector3.One, 0.3f, s => rect.LocalScale = s).SetEase(Ease.OutBack).SetLink(SceneObject);
        }
    }

    /// <summary>The hashes of the jump and idle triggers, for callers that key animator states by hash.</summary>
    public (int Jump, int Idle) TriggerKeys => (_piggyIconJumpKey, _piggyIdleKey);

    private void Trigger(string trigger)
    {
        ViewTrace.Note(this, TriggerNote, trigger);
        Animator?.SetTrigger(trigger);
    }

    /// <summary>
    /// A capacity of zero or less divides by one instead, and the clamp keeps an overfilled piggy
    /// at 1.
    /// </summary>
    private float Fraction(int coins) => Math.Clamp(coins / (float)Math.Max(1, Piggy.CurrentPiggyData.MaxCapacity), 0f, 1f);

    private void SetAmount(int coins) => SetAmountText(coins, Piggy.CurrentPiggyData.MaxCapacity);

    /// <summary>
    /// Takes a float because the tween passes values between whole coins; the format rounds them,
    /// so 52.6 of 100 reads "53 / 100".
    /// </summary>
    private void SetAmountText(float coins, int capacity)
    {
        if (AmountText is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:0} / {1}", coins, capacity);
        }
    }
}
