using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass;

/// <summary>Premium access (the pass is bought): both tracks' rewards are granted.</summary>
public sealed class BattlePassPremiumAccessState : BaseBattlePassAccessState
{
    public BattlePassPremiumAccessState() => _stateKey = LiveOpsAccessState.Premium;

    public override bool GiveReward(int id, GameReward reward, RewardAccessType type)
    {
        Configs.SystemConfigs.RewardSystem.GiveReward(reward, RewardSourceType.battle_pass);
        return true;
    }
}
