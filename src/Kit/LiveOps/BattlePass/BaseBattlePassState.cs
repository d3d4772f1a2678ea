namespace QVKit.LiveOps.BattlePass;

/// <summary>A state of the battle pass: it keeps the event as its handler.</summary>
public abstract class BaseBattlePassState : BaseLiveOpsState
{
    protected IBattlePass? _Handler;

    protected IBattlePass Handler => _Handler ?? throw new InvalidOperationException("[BattlePass] The state has no handler yet.");

    public override void Initialize(IBaseLiveOps handler) => _Handler = (IBattlePass)handler;

    public override void EnterState()
    {
    }

    public override void ExitState()
    {
    }

    public override void PopupShown()
    {
    }

    public override bool CanShowPopup() => false;
}
