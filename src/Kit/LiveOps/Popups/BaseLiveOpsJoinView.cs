/*
 * Runs the countdown and the two buttons of an event's join popup. Show writes the time and
 * subscribes to the clock, whose Tick rewrites it from RemainingTime until Hide unsubscribes. Each
 * button runs the derived view's hook, then asks the UI system to hide the popup.
 */
using QVKit.Clock;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Utils;

namespace QVKit.LiveOps.Popups;

/// <summary>The join popup every event shares: a countdown that follows the clock while shown, a join and a close button.</summary>
public abstract class BaseLiveOpsJoinView<T> : UIView.BasePopUpView<T>, IClock
    where T : BaseLiveOpsJoinViewRefs
{
    /// <summary>
    /// One instance, refilled at each update and handed to the label again.
    /// </summary>
    private readonly TextData _timeTextData = new();

    public TextData TimeTextData => _timeTextData;

    protected abstract int RemainingTime { get; }

    /// <summary>The event's own: join and open its screen.</summary>
    protected abstract void ShowLiveOpsView();

    protected abstract void OnViewClose();

    protected override void InitializeButtons()
    {
        ViewRefs.JoinButton?.OnClick.AddListener(OnJoinButtonClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Written before subscribing, so the label is right without waiting for the first tick.
        SetTime(RemainingTime);
        Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        // Without this the clock would keep ticking a hidden popup.
        Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
    }

    public virtual void Tick() => SetTime(RemainingTime);

    /// <summary>"Finished" at 0 or below, else the day-format time.</summary>
    public void SetTime(int seconds)
    {
        if (seconds <= 0)
        {
            _timeTextData.SetData(LocalizedTextKeys.Common_Finished, "Finished", null);
        }
        else
        {
            // A formatted time has no text key, so it goes in as the plain string.
            _timeTextData.SetData(LocalizedTextKeys.None, Utility.GetTimeInDaysFormat(seconds), null);
        }
        ViewRefs.TimerText?.SetTextData(_timeTextData);
    }

    public virtual void OnJoinButtonClicked()
    {
        PlayButtonImpact();
        ShowLiveOpsView();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public virtual void OnCloseButtonClicked()
    {
        PlayButtonImpact();
        OnViewClose();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }
}
