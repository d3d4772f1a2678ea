using System.Globalization;
using QVKit.Frame;

namespace QVKit.LevelEnd;

/// <summary>The battle-pass progress a won level gained: shown only when it gained some, as "+N" at once.</summary>
public sealed class BattlePassLevelCompleteRewardView : LevelCompleteRewardView
{
    public BattlePassLevelCompleteRewardView()
    {
        RewardType = LevelCompleteRewardType.Battlepass;
    }

    private static int ProgressEarned => Configs.IsInstalled ? Configs.SystemConfigs.LiveOpsSystem.BattlePassProgressEarned : 0;

    public override bool IsRewardActive() => ProgressEarned > 0;

    protected override float Amount => ProgressEarned;

    public override void SetRewardText(float textDelay, float textDuration)
    {
        if (RewardText is not null)
        {
            RewardText.Text = "+" + ProgressEarned.ToString(CultureInfo.InvariantCulture);
        }
    }
}
