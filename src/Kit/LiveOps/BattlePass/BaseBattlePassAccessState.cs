using QVKit.Rewards;
using QVKit.StateMachine;

namespace QVKit.LiveOps.BattlePass;

/// <summary>An access state of the pass: it decides which claimed rewards it grants.</summary>
public abstract class BaseBattlePassAccessState : BaseState<LiveOpsAccessState>
{
    public override void EnterState()
    {
    }

    public override void ExitState()
    {
    }

    public override void UpdateState()
    {
    }

    /// <summary>Grants <paramref name="reward"/> of tier <paramref name="id"/> when this access allows its track.</summary>
    public abstract bool GiveReward(int id, GameReward reward, RewardAccessType type);
}
