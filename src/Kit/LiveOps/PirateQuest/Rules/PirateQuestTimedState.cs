using Engine.Assets;
using QVKit.DB;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A state anchored once at the moment it is first entered (the run, the cool-down); the anchor survives restarts.</summary>
public abstract class PirateQuestTimedState : PirateQuestState
{
    [Serialized]
    private DBBool? _dbIsTimeUpdated;

    private DBBool TimeUpdatedDB => _dbIsTimeUpdated ??= new DBBool($"PirateQuest{State}TimeUpdated", DBCollection.UserState);

    /// <summary>Anchors the window at now unless it was anchored already, then starts the timer.</summary>
    protected void AnchorAndStartTimer()
    {
        _StateEndTime = Handler.GetEndTime();
        if (!TimeUpdatedDB.Value)
        {
            Handler.UpdateTime(TimeUtility.TimeUtcNow);
            _StateEndTime = Handler.GetEndTime();
            TimeUpdatedDB.SetValue(true);
        }
        Handler.StartStateTimer(Timer);
    }

    public override void ExitState()
    {
        Handler.StopStateTimer();
        TimeUpdatedDB.SetValue(false);
    }
}
