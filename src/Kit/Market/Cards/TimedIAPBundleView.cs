using QVKit.Clock;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.Utils;

namespace QVKit.Market.Cards;

/// <summary>A bundle card with a countdown (the limited and one-time offers): it counts the offer's time down each second and hides itself when the time is up.</summary>
public class TimedIAPBundleView : BasicIAPBundleView, IClock
{
    private int _timeLeft;
    private bool _subscribed;

    public AdaptiveText? Timer { get; set; }

    public int TimeLeft => _timeLeft;

    public override void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        _IAPViewData = data;
        base.Initialize(context, data, container);
    }

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        base.Show(context, data);
        SetState(true);
        _timeLeft = data.TimeLeft;
        WriteTimer();
        if (!_subscribed)
        {
            _subscribed = true;
            Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
        }
    }

    public override void Hide()
    {
        base.Hide();
        if (_subscribed)
        {
            _subscribed = false;
            Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        }
    }

    public void Tick()
    {
        if (_timeLeft <= 0)
        {
            Hide();
            return;
        }
        WriteTimer();
        _timeLeft--;
    }

    /// <summary>Gone when the offer cannot be bought again; shown with the next card when the offer names one.</summary>
    public override void PurchaseSuccessfull(IAPPurchaseResponseData response)
    {
        if (!response.IsIAPAvailable)
        {
            Hide();
        }
        if (response.CanUpdateIAPViewData)
        {
            Show(_Context, response.IAPViewData);
        }
    }

    private void WriteTimer() => Timer?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(_timeLeft) });
}
