namespace QVKit.StandIns;

/// <summary>Stands in for the popups queue until it is built: never in a restart flow, nothing queued.</summary>
public sealed class PopupsQueueSystemStandIn : ModuleStandIn
{
    public bool IsRestartFlowActive => false;

    public void ExecutePopupsQueue() => Record(nameof(ExecutePopupsQueue));
}
