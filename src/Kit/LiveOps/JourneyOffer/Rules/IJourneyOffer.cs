namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey as its states reach it.</summary>
public interface IJourneyOffer : IBaseLiveOps
{
    bool IsEnabled { get; }

    /// <summary>Enabled, and a window is open now.</summary>
    bool CanStartJourneyOffer();

    /// <summary>When the announcement before the cycle's window starts.</summary>
    DateTime GetPreStateStartTime();

    bool IsInPreStateWindow();

    /// <summary>Moves the cycle's start to the window open now or the next one.</summary>
    void UpdateTime();

    /// <summary>A cycle ended: the remote tier list is committed for the next one.</summary>
    void OnCycleCompleted();

    JourneyOfferTierSystem GetTierSystem();
}
