using QVKit.RemoteConfig;

namespace Tintora.SmartRevive;

/// <summary>The "Smart_Revive" payload: the switch.</summary>
public sealed class SmartReviveRemoteData : BaseRemoteData
{
    public bool IsSmartReviveEnabled { get; set; }
}
