using Platform.CloudAuth;

namespace QVKit.Sdks;

/// <summary>The signed-in user's id for the cloud functions, "ANON" when nobody is signed in.</summary>
public static class CloudInstanceProvider
{
    public const string Anonymous = "ANON";

    public static string AuthUserId => CloudAuthInit.UserId ?? Anonymous;

    public static ICloudAuth? Auth => CloudAuthInit.GetAuth();
}
