/*
 * Holds the quest while its grand prize is unclaimed. Entering moves the quest's window to the
 * most recent noon once; a stored flag keeps a second entry from moving it again. RewardClaimed on
 * the quest calls PopupShown, which leads to Finish.
 */
using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The last level was won: the grand prize waits, with no time limit, until it is claimed.</summary>
public sealed class PirateQuestRewardState : PirateQuestState
{
    [Serialized]
    private DBBool? _dbIsTimeUpdated;

    public PirateQuestRewardState() => Key = LiveOpsStates.Reward;

    private DBBool TimeUpdatedDB => _dbIsTimeUpdated ??= new DBBool("PirateQuestRewardTimeUpdated", DBCollection.UserState);

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _StateDuration = _PirateQuestConfigs?.EventDuration ?? 0;
    }

    public override void EnterState()
    {
        if (!TimeUpdatedDB.Value)
        {
            Handler.UpdateTime(GetMostRecentNoon());
            TimeUpdatedDB.SetValue(true);
        }
    }

    /// <summary>
    /// Cleared on leaving, so the next prize won sets its own start time.
    /// </summary>
    public override void ExitState() => TimeUpdatedDB.SetValue(false);

    public override bool CanShowPopup() => true;

    public override void PopupShown() => Handler.TransitionToNextState(LiveOpsStates.Finish);
}
