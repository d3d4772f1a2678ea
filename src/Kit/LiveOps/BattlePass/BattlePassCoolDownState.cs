using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// Between seasons: the season reset runs once (a flag keeps a restart here from resetting twice), then the state
/// waits for the new season's start, which has already come, so it passes on to Available at its first timer run.
/// </summary>
public sealed class BattlePassCoolDownState : BaseBattlePassState
{
    [Serialized]
    private DBBool? _dbIsStartTimeUpdated;

    public BattlePassCoolDownState() => _stateKey = LiveOpsStates.CoolDown;

    private DBBool StartTimeUpdated => _dbIsStartTimeUpdated ??= new DBBool("BattlePassIsStartTimeUpdated", DBCollection.UserState);

    public override void EnterState()
    {
        if (!StartTimeUpdated.Value)
        {
            Handler.Reset();
            StartTimeUpdated.SetValue(true);
        }
        _StateEndTime = Handler.GetStartTime();
        Handler.StartStateTimer(Timer);
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Available);

    public override void ExitState()
    {
        StartTimeUpdated.SetValue(false);
        Handler.StopStateTimer();
    }
}
