/*
 * Waits out the cool-down and then moves the quest on to Available, or to Disabled when it is
 * switched off, which is tested on entry and again when the timer ends.
 */
namespace QVKit.LiveOps.PirateQuest;

/// <summary>After a failed run: <c>CoolDownDuration</c> seconds before the quest can be joined again.</summary>
public sealed class PirateQuestCoolDownState : PirateQuestTimedState
{
    public PirateQuestCoolDownState() => Key = LiveOpsStates.CoolDown;

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _StateDuration = _PirateQuestConfigs?.CoolDownDuration ?? 0;
    }

    public override void EnterState()
    {
        // Returning here keeps a switched-off quest from starting a timer for a state it has
        // already left.
        if (!Handler.IsEnabled)
        {
            Handler.TransitionToNextState(LiveOpsStates.Disabled);
            return;
        }
        AnchorAndStartTimer();
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(Handler.IsEnabled ? LiveOpsStates.Available : LiveOpsStates.Disabled);
}
