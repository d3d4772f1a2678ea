using QVKit.Frame;

namespace QVKit.LevelEnd;

/// <summary>The coins a won level paid; always shown.</summary>
public sealed class CoinsLevelCompleteRewardView : LevelCompleteRewardView
{
    public CoinsLevelCompleteRewardView()
    {
        RewardType = LevelCompleteRewardType.Coins;
    }

    protected override float Amount => Configs.IsInstalled ? Configs.SystemConfigs.LevelSystem.CoinsOnLevelComplete : 0f;
}
