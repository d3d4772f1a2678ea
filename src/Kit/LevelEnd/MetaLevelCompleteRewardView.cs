using QVKit.Frame;

namespace QVKit.LevelEnd;

/// <summary>The meta currency a won level paid: shown for a level that pays it, counting up to its secondary reward.</summary>
public sealed class MetaLevelCompleteRewardView : LevelCompleteRewardView
{
    public MetaLevelCompleteRewardView()
    {
        RewardType = LevelCompleteRewardType.Meta;
    }

    public override bool IsRewardActive() =>
        Configs.IsInstalled && Configs.SystemConfigs.LevelSystem.ActiveLevelInfo.IsEligibleForMetaCurrency && Amount > 0f;

    protected override float Amount =>
        Configs.IsInstalled ? Configs.SystemConfigs.LevelSystem.ActiveLevelData?.SecondaryRewardData?.RewardAmount ?? 0f : 0f;
}
