namespace QVKit.Ads;

/// <summary>One interstitial request and its answer, given at most once.</summary>
public sealed class InterstitialRequest(AdData data)
{
    public AdData Data { get; } = data;

    public bool IsAnswered { get; private set; }

    public void Answer(bool watched)
    {
        if (IsAnswered)
        {
            return;
        }
        IsAnswered = true;
        Data.CallBack?.Invoke(watched);
    }
}
