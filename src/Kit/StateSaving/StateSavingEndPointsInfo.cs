using Engine.Assets;
using QVKit.Frame;

namespace QVKit.StateSaving;

/// <summary>The back end's save and delete functions of one environment; addresses are resolved against the back end's own.</summary>
public sealed class StateSavingEndPointsInfo
{
    [Serialized]
    public CloudEnvironment CloudEnvironment { get; set; } = CloudEnvironment.Staging;

    [Serialized]
    public string SaveUserStateUrl { get; set; } = "functions/saveUserState";

    [Serialized]
    public string DeleteUserStateUrl { get; set; } = "functions/deleteUserState";

    /// <summary>Seconds each request may take.</summary>
    [Serialized]
    public int RequestTimeout { get; set; } = 15;
}
