using QVKit.RemoteConfig;

namespace QVKit.Lives;

/// <summary>The "Lives_Configs" payload: the lives tuning of both player segments.</summary>
public sealed class LivesRemoteData : BaseRemoteData
{
    public LivesConfig NonPayerConfig { get; set; } = new();

    public LivesConfig PayerConfig { get; set; } = new();
}
