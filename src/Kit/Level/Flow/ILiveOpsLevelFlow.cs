namespace QVKit.Level.Flow;

/// <summary>How the home popups queue hands a restarted level back to its start flow.</summary>
public interface ILiveOpsLevelFlow
{
    /// <summary>The live-event popups queued by a restart have all been shown.</summary>
    void LiveOpsRestartFlowCompleted();
}
