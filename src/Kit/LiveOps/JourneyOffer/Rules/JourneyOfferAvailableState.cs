using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// A window is open and the player has not joined: a new window resets the cycle once per visit; the join popup is
/// offered on every home pass until the player joins; the window's end finishes it.
/// </summary>
public sealed class JourneyOfferAvailableState : JourneyOfferState
{
    [Serialized]
    private DBBool? _dbIsJoinPopupShown;

    [Serialized]
    private DBBool? _dbIsStartTimeUpdated;

    private bool _isJoinPopupShown;

    public JourneyOfferAvailableState() => Key = LiveOpsStates.Available;

    public bool IsJoinPopupShown => _isJoinPopupShown;

    private DBBool JoinPopupShownDB => _dbIsJoinPopupShown ??= new DBBool("JourneyOfferAvailableJoinPopupShown", DBCollection.UserState);

    private DBBool StartTimeUpdatedDB => _dbIsStartTimeUpdated ??= new DBBool("JourneyOfferAvailableStartTimeUpdated", DBCollection.UserState);

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        JoinPopupShownDB.Refresh();
        StartTimeUpdatedDB.Refresh();
        _isJoinPopupShown = JoinPopupShownDB.Value;
    }

    public override void EnterState()
    {
        if (!_Handler.CanStartJourneyOffer())
        {
            _Handler.TransitionToNextState(LiveOpsStates.CoolDown);
            return;
        }
        if (!StartTimeUpdatedDB.Value)
        {
            _Handler.UpdateTime();
            _Handler.Reset();
            StartTimeUpdatedDB.SetValue(true);
        }
        _Handler.EventAvailable();
        _StateEndTime = _Handler.GetEndTime();
        Arm();
        SetJoinPopupShown(false);
    }

    public override void ExitState()
    {
        StartTimeUpdatedDB.SetValue(false);
        _Handler.StopStateTimer();
    }

    public override bool CanShowPopup() => !_isJoinPopupShown;

    /// <summary>The player joined.</summary>
    public override void PopupShown()
    {
        SetJoinPopupShown(true);
        _Handler.TransitionToNextState(LiveOpsStates.InProgress);
    }

    public override void OnTimerEnd() => _Handler.TransitionToNextState(LiveOpsStates.Finish);

    private void SetJoinPopupShown(bool shown)
    {
        _isJoinPopupShown = shown;
        JoinPopupShownDB.SetValue(shown);
    }
}
