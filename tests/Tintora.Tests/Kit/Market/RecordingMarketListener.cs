using QVKit.Market;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.Market;

/// <summary>A shop screen that records what the shop's data relays to it.</summary>
internal sealed class RecordingMarketListener : IMarketViewListener
{
    public List<RewardType> Rewards { get; } = [];

    public int LevelCompletes { get; private set; }

    /// <summary>Takes the screen's place as the registry's shop data listener.</summary>
    public static RecordingMarketListener On(IMarketSystem market)
    {
        ArgumentNullException.ThrowIfNull(market);
        var listener = new RecordingMarketListener();
        market.SetMarketViewListener(listener);
        return listener;
    }

    public void OnRewardGiven(RewardType rewardType) => Rewards.Add(rewardType);

    public void LevelComplete() => LevelCompletes++;
}
