namespace QVKit.StandIns;

/// <summary>Base of the stand-in systems: each records the calls it gets under its system's name.</summary>
public abstract class SystemStandIn
{
    /// <summary>The name of the system this stands in for.</summary>
    public string SystemName => GetType().Name.Replace("StandIn", string.Empty, StringComparison.Ordinal);

    protected void Record(string operation) => StandInCallLog.Add(SystemName + "." + operation);
}
