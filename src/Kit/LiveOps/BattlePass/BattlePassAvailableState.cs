using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.BattlePass;

/// <summary>A season runs and the player has not joined it: the join popup is offered until it is answered.</summary>
public sealed class BattlePassAvailableState : BaseBattlePassState
{
    [Serialized]
    private DBBool? _dbIsJoinPopupShown;

    private bool _isJoinPopupShown;

    public BattlePassAvailableState() => _stateKey = LiveOpsStates.Available;

    private DBBool JoinPopupShown => _dbIsJoinPopupShown ??= new DBBool("BattlePassIsJoinPopupShown", DBCollection.UserState);

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _isJoinPopupShown = JoinPopupShown.Value;
    }

    public override void EnterState()
    {
        _StateEndTime = Handler.GetEndTime();
        _isJoinPopupShown = false;
        JoinPopupShown.SetValue(false);
        Handler.StartStateTimer(Timer);
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Finish);

    public override bool CanShowPopup() => !_isJoinPopupShown;

    /// <summary>Joined: the popup is answered and the season starts for the player.</summary>
    public override void PopupShown()
    {
        _isJoinPopupShown = true;
        JoinPopupShown.SetValue(true);
        Handler.TransitionToNextState(LiveOpsStates.InProgress);
    }

    public override void ExitState() => Handler.StopStateTimer();
}
