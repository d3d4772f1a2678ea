using QVKit.RemoteConfig;

namespace QVKit.LiveOps;

/// <summary>The remote record every live event's topic carries; events derive their own.</summary>
public class BaseLiveOpsRemoteData : BaseRemoteData
{
    public int UnlockingLevel { get; set; }

    public bool IsEnabled { get; set; } = true;

    public bool CanAlwaysShowLockedButton { get; set; }

    public bool IsPreStateEnabled { get; set; }

    /// <summary>Seconds.</summary>
    public int PreStateDuration { get; set; }
}
