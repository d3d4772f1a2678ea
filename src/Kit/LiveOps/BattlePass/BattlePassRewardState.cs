namespace QVKit.LiveOps.BattlePass;

/// <summary>The ended season still owes rewards; the claim popups pay them, then the next season starts.</summary>
public sealed class BattlePassRewardState : BaseBattlePassState
{
    public BattlePassRewardState() => _stateKey = LiveOpsStates.Reward;

    public override bool CanShowPopup() => Handler.HasUnclaimedRewards();

    public override void PopupShown()
    {
        if (!Handler.HasUnclaimedRewards())
        {
            Handler.TransitionToNextState(LiveOpsStates.CoolDown);
        }
    }
}
