using Engine.Assets;
using QVKit.DB;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The daily join window, anchored at 12:00 UTC: an expired window is anchored again at the most recent noon, and the
/// join popup is offered once per window.
/// </summary>
public sealed class PirateQuestAvailableState : PirateQuestState
{
    [Serialized]
    private DBBool? _dbIsPQJoinPopupShown;

    [Serialized]
    private DBLong? _dbPQJoinPopupLastResetTime;

    private bool _isPPStarterPopupShown;

    public PirateQuestAvailableState() => Key = LiveOpsStates.Available;

    private DBBool JoinPopupShownDB => _dbIsPQJoinPopupShown ??= new DBBool("PirateQuestJoinPopupShown", DBCollection.UserState);

    private DBLong JoinPopupResetDB => _dbPQJoinPopupLastResetTime ??= new DBLong("PirateQuestJoinPopupLastResetTime", DBCollection.UserState);

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _StateDuration = _PirateQuestConfigs?.EventDuration ?? 0;
    }

    public override void EnterState()
    {
        _isPPStarterPopupShown = JoinPopupShownDB.Value;
        _StateEndTime = Handler.GetEndTime();
        // At or past its end (equality too): a window entered at its own end would end again at once, for ever.
        if (_StateEndTime <= TimeUtility.TimeUtcNow)
        {
            var noon = GetMostRecentNoon();
            Handler.UpdateTime(noon);
            _StateEndTime = Handler.GetEndTime();
            if (TimeUtility.EpochToDateTime(JoinPopupResetDB.Value) < noon)
            {
                _isPPStarterPopupShown = false;
                JoinPopupShownDB.SetValue(false);
                JoinPopupResetDB.SetValue(TimeUtility.ToEpoch(noon));
            }
        }
        Handler.EventAvailable();
        Handler.StartStateTimer(Timer);
        Handler.Reset();
    }

    public override void ExitState() => Handler.StopStateTimer();

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Available);

    public override bool CanShowPopup() => !_isPPStarterPopupShown;

    public override void PopupShown()
    {
        _isPPStarterPopupShown = true;
        JoinPopupShownDB.SetValue(true);
    }
}
