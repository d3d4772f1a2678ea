using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass;

/// <summary>Free access: the free track's rewards are granted, the premium track's refused.</summary>
public sealed class BattlePassFreeAccessState : BaseBattlePassAccessState
{
    public BattlePassFreeAccessState() => _stateKey = LiveOpsAccessState.Free;

    public override bool GiveReward(int id, GameReward reward, RewardAccessType type)
    {
        if (type != RewardAccessType.Regular)
        {
            return false;
        }
        Configs.SystemConfigs.RewardSystem.GiveReward(reward, RewardSourceType.battle_pass);
        return true;
    }
}
