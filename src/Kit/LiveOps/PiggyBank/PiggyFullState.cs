/*
 * Resets progress through the handler on each update while the piggy is full; entering arms a
 * notification flag, which stays up until NotificationShown clears it, and marks the tutorial
 * shown.
 */
namespace QVKit.LiveOps.PiggyBank;

/// <summary>At capacity: won levels add nothing until the piggy is broken.</summary>
public sealed class PiggyFullState : PiggyBankState
{
    public PiggyFullState() => Key = LiveOpsStates.Full;

    public override void UpdateState() => Handler.ResetProgress();

    public override void EnterState()
    {
        _CanShowBreakNotificationPerSession = true;
        Handler.TutorialShown();
    }

    public override bool CanShowNotification() => _CanShowBreakNotificationPerSession;

    public override void NotificationShown() => _CanShowBreakNotificationPerSession = false;
}
