namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// A piggy state, untimed. Each keeps the piggy as its handler and a per-session flag that marks the menu button until
/// it is pressed; every game start sets it again.
/// </summary>
public abstract class PiggyBankState : BaseLiveOpsState
{
    protected IPiggy? _Handler;

    protected bool _CanShowBreakNotificationPerSession;

    protected IPiggy Handler => _Handler ?? throw new InvalidOperationException($"[PiggyBank] The state {State} has no handler yet.");

    /// <summary>The states take their handler as the piggy; the framework's call does nothing.</summary>
    public override void Initialize(IBaseLiveOps handler)
    {
    }

    public virtual void Initialize(IPiggy handler)
    {
        _Handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _CanShowBreakNotificationPerSession = true;
    }

    public virtual void NotificationShown()
    {
    }

    public virtual bool CanShowNotification() => false;

    public override bool CanShowPopup() => false;

    public override void PopupShown()
    {
    }

    public override void EnterState()
    {
    }

    public override void ExitState()
    {
    }

    // No piggy state runs a timer.
    public override void Timer()
    {
    }
}
