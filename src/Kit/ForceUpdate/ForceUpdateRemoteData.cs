using QVKit.RemoteConfig;

namespace QVKit.ForceUpdate;

/// <summary>The "Build_Version" payload: the minimum build version.</summary>
public sealed class ForceUpdateRemoteData : BaseRemoteData
{
    public ForceUpdateRemoteData()
    {
    }

    public ForceUpdateRemoteData(string version) => Version = version;

    public string Version { get; set; } = string.Empty;
}
