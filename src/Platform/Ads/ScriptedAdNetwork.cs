namespace Platform.Ads;

/// <summary>
/// An ad network for tests: it records every call and answers as scripted. By default ads are accepted and end at
/// once (interstitials watched, rewarded ads without reward); with <see cref="Hold"/> they stay open until the test
/// finishes them. The mediation events are raised by the test.
/// </summary>
public sealed class ScriptedAdNetwork : AdNetworkBase
{
    private readonly List<string> _calls = [];
    private readonly Queue<Action<bool>> _pendingInterstitials = new();
    private Action<bool>? _pendingRewarded;

    public bool InterstitialReady { get; set; } = true;

    public bool AcceptInterstitial { get; set; } = true;

    public bool AcceptRewarded { get; set; } = true;

    public bool InterstitialWatched { get; set; } = true;

    public bool RewardEarned { get; set; }

    public bool Hold { get; set; }

    public bool BannerResult { get; set; } = true;

    public float BannerHeight { get; set; } = 150f;

    /// <summary>A faulty SDK: the rewarded refusal also calls the callback before answering false.</summary>
    public bool CallBackOnRewardedRefusal { get; set; }

    /// <summary>A faulty SDK: every ending is reported twice.</summary>
    public bool CallBackTwice { get; set; }

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The extra data of the last full-screen request.</summary>
    public IReadOnlyDictionary<string, object?>? LastAdditionalData { get; private set; }

    /// <summary>Also told of every call, as it is recorded: the operation and its placement.</summary>
    public Action<string, string>? Recorder { get; set; }

    public int OpenInterstitials => _pendingInterstitials.Count;

    public bool HasOpenRewarded => _pendingRewarded is not null;

    public override bool IsInterstitialReady => InterstitialReady;

    public override float GetAdaptiveBannerHeight(float width) => BannerHeight;

    public int Count(string call) => _calls.Count(c => c == call);

    public void ClearCalls() => _calls.Clear();

    public override bool ShowInterstitial(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData)
    {
        LastAdditionalData = additionalData;
        Record(nameof(ShowInterstitial), placement);
        if (!AcceptInterstitial || !InterstitialReady)
        {
            return false;
        }
        _pendingInterstitials.Enqueue(callback);
        if (!Hold)
        {
            FinishInterstitial(InterstitialWatched);
        }
        return true;
    }

    public override bool ShowRewardedAd(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData)
    {
        LastAdditionalData = additionalData;
        Record(nameof(ShowRewardedAd), placement);
        if (!AcceptRewarded)
        {
            if (CallBackOnRewardedRefusal)
            {
                callback(false);
            }
            return false;
        }
        _pendingRewarded = callback;
        if (!Hold)
        {
            FinishRewarded(RewardEarned);
        }
        return true;
    }

    public override bool ShowBanner(string placement)
    {
        Record(nameof(ShowBanner), placement);
        return BannerResult;
    }

    public override void HideBanner(string placement) => Record(nameof(HideBanner), placement);

    private void Record(string operation, string placement)
    {
        _calls.Add($"{operation}({placement})");
        Recorder?.Invoke(operation, placement);
    }

    /// <summary>Ends the oldest open interstitial; nothing when none is open.</summary>
    public void FinishInterstitial(bool watched)
    {
        if (!_pendingInterstitials.TryDequeue(out var callback))
        {
            return;
        }
        callback(watched);
        if (CallBackTwice)
        {
            callback(watched);
        }
    }

    /// <summary>Ends the open rewarded ad, earned or not; nothing when none is open.</summary>
    public void FinishRewarded(bool rewarded)
    {
        var callback = _pendingRewarded;
        _pendingRewarded = null;
        callback?.Invoke(rewarded);
        if (CallBackTwice)
        {
            callback?.Invoke(rewarded);
        }
    }

    public void RaiseBannerLoaded(AdEventInfo info) => OnBannerLoaded(info);

    public void RaiseInterstitialDisplayed(AdEventInfo info) => OnInterstitialDisplayed(info);

    public void RaiseInterstitialDisplayFailed(AdEventInfo info) => OnInterstitialDisplayFailed(info);

    public void RaiseInterstitialHidden(AdEventInfo info) => OnInterstitialHidden(info);

    public void RaiseRewardedDisplayed(AdEventInfo info) => OnRewardedDisplayed(info);

    public void RaiseRewardedReceivedReward(AdEventInfo info) => OnRewardedReceivedReward(info);

    public void RaiseRewardedHidden(AdEventInfo info) => OnRewardedHidden(info);

    public void RaiseRewardedDisplayFailed(AdEventInfo info) => OnRewardedDisplayFailed(info);

    public void RaiseRevenuePaid(AdEventInfo info) => OnRevenuePaid(info);
}
