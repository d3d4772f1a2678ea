namespace QVKit.StandIns;

/// <summary>Stands in for remote configuration until it is built: no remote payloads, nothing cached.</summary>
public sealed class RemoteConfigSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));

    public void ReapplyCachedConfig() => Record(nameof(ReapplyCachedConfig));
}
