namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The window closed: the button and main view hide; with reached tiers the rewards wait in the Reward state.</summary>
public sealed class JourneyOfferFinishState : JourneyOfferState
{
    public JourneyOfferFinishState() => Key = LiveOpsStates.Finish;

    public override void EnterState()
    {
        _Handler.EventFinished();
        if (_TierSystem.HasUnclaimedRewards())
        {
            _Handler.TransitionToNextState(LiveOpsStates.Reward);
        }
    }

    public override bool CanShowPopup() => true;

    /// <summary>The finish popup said "continue": nothing was left, the cycle ends.</summary>
    public override void PopupShown()
    {
        if (!_TierSystem.HasUnclaimedRewards())
        {
            _Handler.TransitionToNextState(LiveOpsStates.CoolDown);
        }
    }
}
