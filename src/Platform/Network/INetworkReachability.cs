
namespace Platform.Network;

/// <summary>Whether the device reports a network it can reach the back end over; a cheap local test, no request is sent.</summary>
public interface INetworkReachability
{
    bool IsInternetAvailable { get; }
}
