using Engine;
using Platform.Cloud;
using QVKit.Utils;

namespace QVKit.Offers;

/// <summary>Where the offers report an error that did not stop the game: the cloud platform's crash reporting.</summary>
public static class NonFatalReports
{
    public static void Record(string message)
    {
        if (!CloudApp.IsInstalled)
        {
            Engine.Logging.Log.Warning(message);
            return;
        }
        var cloud = CloudApp.DefaultInstance;
        cloud.CrashReporting ??= new DesktopCrashReporting(Runtime.Current.Application.DataPath, () => TimeUtility.TimeUtcNow);
        cloud.CrashReporting.RecordNonFatal(message);
    }
}
