namespace QVKit.LiveOps;

/// <summary>The snapshot a live event hands its views; each event derives its own.</summary>
public abstract class BaseLiveOpsData
{
}
