using QVKit.RemoteConfig;

namespace QVKit.OfflineBlocker;

/// <summary>The "OfflineGameplayBlocker_System" payload: the incentive networks, the switch and the check interval.</summary>
public sealed class OfflineGameplayBlockerSystemRemoteData : BaseRemoteData
{
    public string[]? Networks { get; set; }

    public bool IsEnabled { get; set; }

    public float ConnectionCheckingWait { get; set; }
}
