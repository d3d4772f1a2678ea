namespace Platform.Ads;

/// <summary>
/// One full-screen ad on screen: the presenter counts <see cref="CountdownSeconds"/> down, then offers the close;
/// <see cref="CountdownFinished"/> earns a rewarded ad its reward and <see cref="Close"/> ends the ad. Both only
/// count once; a close before the countdown ends an interstitial unwatched and a rewarded ad without reward.
/// </summary>
public sealed class AdSession
{
    private readonly Action<AdSession> _onCompleted;
    private readonly Action<AdSession> _onClosed;

    public AdSession(string format, string placement, float countdownSeconds, Action<AdSession> onCompleted, Action<AdSession> onClosed)
    {
        Format = format;
        Placement = placement;
        CountdownSeconds = countdownSeconds;
        _onCompleted = onCompleted;
        _onClosed = onClosed;
    }

    public string Format { get; }

    public string Placement { get; }

    public float CountdownSeconds { get; }

    public bool IsRewarded => Format == AdFormat.Rewarded;

    public bool IsCompleted { get; private set; }

    public bool IsClosed { get; private set; }

    public void CountdownFinished()
    {
        if (IsClosed || IsCompleted)
        {
            return;
        }
        IsCompleted = true;
        _onCompleted(this);
    }

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        _onClosed(this);
    }
}
