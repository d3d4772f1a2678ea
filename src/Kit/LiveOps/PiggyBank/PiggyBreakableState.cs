using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>Can be broken and still takes coins; full at capacity. The screen opens by itself once per stay.</summary>
public sealed class PiggyBreakableState : PiggyBankState
{
    [Serialized]
    private DBBool? _dbIsForcePopUpShown;

    private bool _forcePopupShown;

    public PiggyBreakableState() => Key = LiveOpsStates.Breakable;

    public PiggyBreakableState(DBBool forcePopUpShown)
        : this() => _dbIsForcePopUpShown = forcePopUpShown;

    private DBBool ForcePopUpShownDB => _dbIsForcePopUpShown ??= new DBBool("PiggyBankForcePopUpShown", DBCollection.UserState);

    public override void Initialize(IPiggy handler)
    {
        base.Initialize(handler);
        _forcePopupShown = ForcePopUpShownDB.Value;
    }

    public override void UpdateState()
    {
        Handler.UpdateProgress();
        if (Handler.CurrentCoinsInPiggy >= Handler.CurrentPiggyData.MaxCapacity)
        {
            Handler.TransitionToNextState(LiveOpsStates.Full);
        }
    }

    public override void EnterState()
    {
        _CanShowBreakNotificationPerSession = true;
        Handler.TutorialShown();
    }

    public override void ExitState()
    {
        _forcePopupShown = false;
        ForcePopUpShownDB.SetValue(false);
    }

    public override bool CanShowPopup() => !_forcePopupShown && Handler.CurrentPiggyData.CanShowPopUp;

    /// <summary>The screen opened by itself: this level's coins were already shown on it, so the button plays none.</summary>
    public override void PopupShown()
    {
        Handler.ResetProgress();
        _forcePopupShown = true;
        ForcePopUpShownDB.SetValue(true);
        _CanShowBreakNotificationPerSession = false;
    }

    public override bool CanShowNotification() => _CanShowBreakNotificationPerSession;

    public override void NotificationShown() => _CanShowBreakNotificationPerSession = false;
}
