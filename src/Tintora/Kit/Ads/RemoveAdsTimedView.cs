/*
 * Drives a full-screen view whose mode follows the model's DurationLeft: above zero it counts
 * down, otherwise it makes an offer. Show stores the model before base.Show, then ApplyModel
 * paints the view and joins or leaves the clock. While joined, Tick redraws the timer and at zero
 * asks the UI system to hide the view, the same route ContinueClicked takes. Hide stops the
 * animations and the clock before it hands control to the model's callback or to the popups queue.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UIView;
using QVKit.Utils;
using QVKit.UICommon.Icons;

namespace QVKit.Ads;

/// <summary>
/// The timed no-ads screen. Active (time left): the grant and a live countdown, closed with Continue; it hides itself
/// when the countdown runs out. Inactive (the period has ended): it sells the no-ads bundle before the next
/// interstitial, whose hide callback plays the ad. Without a callback its close runs the popups queue.
/// </summary>
public sealed partial class RemoveAdsTimedView : BaseFullScreenView<RemoveAdsTimedViewRefs>, IClock
{
    private RemoveAdsTimedDataModel _model = new(0, 0);
    private int _timeLeft;
    private bool _ticking;
    private Sequence? _animateInSequence;
    private Tweener? _sequence;
    private DelayedCall? _animateInDelay;

    public RemoveAdsTimedDataModel Model => _model;

    /// <summary>
    /// Reads the model, not the running counter, so it stays true after _timeLeft has reached 0 and
    /// until another model is shown.
    /// </summary>
    public bool IsActive => _model.DurationLeft > 0;

    public int TimeLeft => _timeLeft;

    public override void Show(object? model)
    {
        // A null or foreign model becomes one with zero durations, which selects the inactive
        // mode.
        _model = model as RemoveAdsTimedDataModel ?? new RemoveAdsTimedDataModel(0, 0);
        base.Show(model);
        ApplyModel();
        StartSwing();
    }

    public override void Hide()
    {
        base.Hide();
        StopAnimations();
        LeaveClock();
        var callback = _model.OnHideCallBack;
        // The callback is cleared before it runs, so a second Hide cannot fire it again, and a
        // callback that calls Show does not have its new model overwritten here.
        _model = _model with { OnHideCallBack = null };
        if (callback is not null)
        {
            callback();
        }
        else
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }

    public void Tick()
    {
        // The value is drawn first and lowered after. With DurationLeft 3, the call from
        // ApplyModel draws 3, the next two clock ticks draw 2 and 1, and the third finds 0 and
        // hides the view.
        if (_timeLeft <= 0)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.RemoveAdsTimedView);
            return;
        }
        if (ViewRefs.TimerText is { } timer)
        {
            timer.Text = Utility.GetTimeInDaysFormat(_timeLeft);
        }
        _timeLeft--;
    }

    public void ContinueClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(Views.RemoveAdsTimedView);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.ContinueButton?.OnClick.AddListener(ContinueClicked);

    private void ApplyModel()
    {
        UpdateView();
        if (IsActive)
        {
            // Draws the first value at once instead of waiting for the clock; it cannot hide the
            // view, because an active model starts above 0.
            Tick();
            JoinClock();
        }
        else
        {
            // Matters when an inactive model is shown while an earlier active one is still
            // subscribed.
            LeaveClock();
        }
    }

    private void UpdateView()
    {
        var refs = ViewRefs;
        var configs = refs.ViewConfigs;
        var active = IsActive;
        _timeLeft = _model.DurationLeft;
        refs.TimerContainer?.SetActive(active);
        // The offer is looked up only in the inactive mode, and without monetization data the
        // bundle area stays hidden.
        refs.BundleParentRect?.SceneObject.SetActive(!active && Configs.SystemConfigs.IAPOffersSystem.GetNoAdsBundleOfferDirectly().MonetizationData is not null);
        refs.ContinueLabel?.SetActive(active);
        refs.PlayWithAdsLabel?.SetActive(!active);
        if (refs.BoardTopColor is { } gradient)
        {
            gradient.Top = active ? configs.ActiveColorTop : configs.InactiveColorTop;
            gradient.Bottom = active ? configs.ActiveColorBottom : configs.InactiveColorBottom;
        }
        if (refs.Icon is { } icon)
        {
            icon.Sprite = Engine.UI.Sprite.FromIcon(active ? IconKind.NoAds : IconKind.Ad);
        }
        var description = active ? configs.ActiveDescription : configs.InActiveDescription;
        refs.DescriptionText?.SetTextData(new TextData
        {
            Key = description.Key,
            Text = description.Text,
            Args = [Utility.ConvertToCompactTimeFormat(_timeLeft)],
        });
        if (refs.TimeLeftText is { } timeLeft)
        {
            // The plus marks a grant that is only part of the remaining time: 300 granted with 900
            // left gets "+", 900 granted with 900 left does not.
            timeLeft.Text = active
                ? (_model.TimedRemoveAdsTime < _model.DurationLeft ? "+" : string.Empty) + Utility.ConvertToCompactTimeFormat(_model.TimedRemoveAdsTime)
                : Localized(configs.InActiveTimeLeftTextData);
        }
    }

    private static string Localized(TextData data) =>
        data.Key == LocalizedTextKeys.None || !Configs.IsInstalled
            ? data.Text
            : Configs.SystemConfigs.LocalizationSystem.GetText(data.Key, data.Text, null);

    private void JoinClock()
    {
        // The flag keeps subscriptions paired: repeated Show calls subscribe once, and LeaveClock
        // does nothing unless joined.
        if (!_ticking)
        {
            _ticking = true;
            Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
        }
    }

    private void LeaveClock()
    {
        if (_ticking)
        {
            _ticking = false;
            Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        }
    }
}
