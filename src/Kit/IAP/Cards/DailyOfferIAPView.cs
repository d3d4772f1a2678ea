/*
 * Runs a gift card that alternates between waiting, with the timer shown and the buy button
 * hidden, and available, the reverse. Show starts a countdown on the shared clock, whose ticks
 * lower the seconds left until the button appears and the card unsubscribes. A successful claim
 * starts the next wait from the response's data, and Hide stops the countdown.
 */
using Engine;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.UICommon;
using QVKit.Utils;

namespace QVKit.IAP.Cards;

/// <summary>A free daily gift: it counts down to the next gift (buy button hidden), then offers it; after a claim it counts down again.</summary>
public class DailyOfferIAPView : BasicSingleIAPView, IClock
{
    private int _timeLeft;
    private bool _subscribed;

    public AdaptiveText? Timer { get; set; }

    public SceneObject? TimerObject { get; set; }

    public AdaptiveText? RewardText { get; set; }

    public int TimeLeft => _timeLeft;

    public virtual bool IsAvailable => BuyButton?.SceneObject.ActiveSelf ?? false;

    public override void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        _IAPViewData = data;
        _timeLeft = data.TimeLeft;
        MoveToWaitingState();
        if (data.MonetizationData is { Rewards.Length: > 0 } entry)
        {
            RewardText?.SetArgs(entry.Rewards[0].Amount);
        }
        base.Initialize(context, data, container);
    }

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        base.Show(context, data);
        StartCountdown(data.TimeLeft);
    }

    public override void Hide()
    {
        base.Hide();
        Unsubscribe();
    }

    public void Tick()
    {
        // Zero is tested before the decrement, so a wait of 2 shows 2, then 1, and the third tick
        // offers the gift; a wait of 0 offers it on the first tick.
        if (_timeLeft <= 0)
        {
            MoveToAvailableState();
            return;
        }
        SetTimer();
        _timeLeft--;
    }

    public virtual void MoveToAvailableState()
    {
        BuyButton?.SceneObject.SetActive(true);
        TimerObject?.SetActive(false);
        Unsubscribe();
    }

    /// <summary>
    /// Replaces the base behaviour, which hides a card whose offer is no longer available: this one
    /// stays and waits out the response's time.
    /// </summary>
    public override void PurchaseSuccessfull(IAPPurchaseResponseData response)
    {
        _IAPViewData = response.IAPViewData;
        MoveToWaitingState();
        StartCountdown(response.IAPViewData.TimeLeft);
    }

    private void MoveToWaitingState()
    {
        BuyButton?.SceneObject.SetActive(false);
        TimerObject?.SetActive(true);
    }

    private void StartCountdown(int seconds)
    {
        _timeLeft = seconds;
        SetTimer();
        // Restarting a running countdown only resets the seconds, so the card holds one
        // subscription at a time.
        if (!_subscribed)
        {
            _subscribed = true;
            Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
        }
    }

    private void SetTimer() => Timer?.SetTextData(new Localization.TextData { Text = Utility.GetTimeInDaysFormat(_timeLeft) });

    private void Unsubscribe()
    {
        if (_subscribed)
        {
            _subscribed = false;
            Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        }
    }
}
