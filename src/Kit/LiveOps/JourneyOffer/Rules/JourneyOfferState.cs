using QVKit.Utils;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>A state of the journey: it keeps the journey as its handler and the journey's tiers.</summary>
public abstract class JourneyOfferState : BaseLiveOpsState
{
    private IJourneyOffer? _handler;

    protected IJourneyOffer _Handler => _handler ?? throw new InvalidOperationException("[JourneyOffer] The state has no handler yet.");

    protected JourneyOfferTierSystem _TierSystem => _Handler.GetTierSystem();

    protected static DateTime Now => TimeUtility.TimeUtcNow;

    public override void Initialize(IBaseLiveOps handler) => _handler = (IJourneyOffer)handler;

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

    /// <summary>Arms the journey's state timer with this state's own decision.</summary>
    protected void Arm() => _Handler.StartStateTimer(Timer);
}
