using Platform.Cloud;
using Platform.CloudAuth;
using Platform.Web;

namespace QVKit.Sdks;

/// <summary>The signed-in user's id for the cloud functions ("ANON" when nobody is signed in) and the platform's default services.</summary>
public static class CloudInstanceProvider
{
    public const string Anonymous = "ANON";

    public static string AuthUserId => CloudAuthInit.UserId ?? Anonymous;

    public static ICloudAuth? Auth => CloudAuthInit.GetAuth();

    /// <summary>
    /// The back end's functions: on this platform they are plain authenticated web requests, so the functions
    /// instance is the platform's web service; null until the platform has started, as <see cref="Auth"/>.
    /// </summary>
    public static IWebRequests? Functions => CloudSdkInit.IsInitialized && CloudApp.IsInstalled ? CloudApp.DefaultInstance.Web : null;
}
