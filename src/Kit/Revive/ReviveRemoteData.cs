using QVKit.RemoteConfig;

namespace QVKit.Revive;

/// <summary>The "Revive_Configs" payload: the revive tuning of both player segments.</summary>
public sealed class ReviveRemoteData : BaseRemoteData
{
    public ReviveData NonPayerReviveData { get; set; } = new();

    public ReviveData PayerReviveData { get; set; } = new();
}
