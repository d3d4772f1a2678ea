using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>
/// One advertisement request: the rewarded placement name, the answer (whether the advertisement was watched), the
/// interstitial placement, the reward at stake (reported, never granted by the ads) and whether play goes on after it.
/// An empty request (<see cref="Empty"/>) is what banner calls pass.
/// </summary>
public sealed record AdData(string Placement, Action<bool>? CallBack, InterstitialPlacement InterstitialPlacement, GameReward? Reward,
    bool ContinuesToGameplay)
{
    public static AdData Empty { get; } = new(string.Empty, null, InterstitialPlacement.Home, null, false);
}
