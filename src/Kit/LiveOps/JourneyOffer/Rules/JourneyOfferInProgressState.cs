namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The cycle runs until the window's end; every counted win refreshes the tiers.</summary>
public sealed class JourneyOfferInProgressState : JourneyOfferState
{
    public JourneyOfferInProgressState() => Key = LiveOpsStates.InProgress;

    public override void EnterState()
    {
        _StateEndTime = _Handler.GetEndTime();
        Arm();
    }

    public override void ExitState() => _Handler.StopStateTimer();

    public override void UpdateState() => _TierSystem.TryUpdatingTierState();

    public override void OnTimerEnd() => _Handler.TransitionToNextState(LiveOpsStates.Finish);
}
