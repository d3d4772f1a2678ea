namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// The season has ended: with something left to claim the rewards follow; a player who joined waits here for the
/// finish popup; one who never joined goes straight on to the next season.
/// </summary>
public sealed class BattlePassFinishState : BaseBattlePassState
{
    public BattlePassFinishState() => _stateKey = LiveOpsStates.Finish;

    public override void EnterState()
    {
        Handler.EventFinished();
        if (Handler.HasUnclaimedRewards())
        {
            Handler.TransitionToNextState(LiveOpsStates.Reward);
        }
        else if (!Handler.IsJoined())
        {
            Handler.TransitionToNextState(LiveOpsStates.CoolDown);
        }
    }

    public override bool CanShowPopup() => true;

    public override void PopupShown() => Handler.TransitionToNextState(LiveOpsStates.CoolDown);
}
