
namespace Platform.Network;

/// <summary>Reachability set by a test: online until it says otherwise.</summary>
public sealed class ScriptedNetworkReachability : INetworkReachability
{
    public bool Online { get; set; } = true;

    public bool IsInternetAvailable => Online;
}
