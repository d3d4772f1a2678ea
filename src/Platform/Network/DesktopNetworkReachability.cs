using System.Net.NetworkInformation;
using Platform.Cloud;

namespace Platform.Network;

/// <summary>
/// A desktop is online when a network interface is up, or when its back end runs on this machine (the embedded one
/// or a loopback address), which needs no network at all.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    private readonly Func<Uri?> _backend;

    public DesktopNetworkReachability(Func<Uri?> backend) => _backend = backend;

    public bool IsInternetAvailable
    {
        get
        {
            if (_backend() is { } address && BackendEndpoint.IsLoopback(address))
            {
                return true;
            }
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
