namespace QVKit.LiveOps.PiggyBank;

/// <summary>Locked, or unlocked and waiting for the first won level: that level empties the piggy and drops its coins in.</summary>
public sealed class PiggyBankUnavailableState : PiggyBankState
{
    public PiggyBankUnavailableState() => Key = LiveOpsStates.Unavailable;

    public override void UpdateState()
    {
        if (!Handler.IsUnlocked())
        {
            return;
        }
        Handler.Reset();
        Handler.UpdateProgress();
        Handler.TransitionToNextState(LiveOpsStates.InProgress);
    }
}
