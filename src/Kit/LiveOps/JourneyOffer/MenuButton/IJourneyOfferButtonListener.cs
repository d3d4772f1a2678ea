namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's menu button as the journey reaches it.</summary>
public interface IJourneyOfferButtonListener : IBaseLiveOpsButtonListener
{
    /// <summary>A new cycle: the button's notch counts from nothing.</summary>
    void ResetPrevProgress();
}
