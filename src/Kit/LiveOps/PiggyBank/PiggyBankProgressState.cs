namespace QVKit.LiveOps.PiggyBank;

/// <summary>Filling: breakable from the break point (when on), else full at capacity.</summary>
public sealed class PiggyBankProgressState : PiggyBankState
{
    public PiggyBankProgressState() => Key = LiveOpsStates.InProgress;

    public override void UpdateState()
    {
        Handler.UpdateProgress();
        var coins = Handler.CurrentCoinsInPiggy;
        var set = Handler.CurrentPiggyData;
        if (set.IsBreakPointEnabled && coins >= set.BreakPoint)
        {
            Handler.TransitionToNextState(LiveOpsStates.Breakable);
        }
        else if (coins >= set.MaxCapacity)
        {
            Handler.TransitionToNextState(LiveOpsStates.Full);
        }
    }

    /// <summary>Before its first break the button marks the piggy until the player has seen it.</summary>
    public override bool CanShowNotification() => Handler.CanShowTutorial();
}
