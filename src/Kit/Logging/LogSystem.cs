using Engine;
using EngineLog = Engine.Logging.Log;

namespace QVKit.Logging;

/// <summary>
/// The kit's logging front. The leveled entry is silent on phones unless <see cref="ShowLogsOnDevice"/> is set; the
/// three direct entries always write. Safe from any thread, as the engine log is.
/// </summary>
public static class LogSystem
{
    /// <summary>Lets leveled messages through on phones; set, if ever, before logging starts.</summary>
    private static readonly RuntimeLocal<bool> _showLogsOnDevice = new();

    public static bool ShowLogsOnDevice { get => _showLogsOnDevice.Value; set => _showLogsOnDevice.Value = value; }

    /// <summary>True on a phone build, where leveled kit messages stay quiet by default.</summary>
    public static bool IsMobilePlatform => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>Errors go out as errors, warnings as warnings, every other level as information.</summary>
    public static void Log(LogType level, object? message)
    {
        if (IsMobilePlatform && !ShowLogsOnDevice)
        {
            return;
        }
        switch (level)
        {
            case LogType.Error:
                LogError(message);
                break;
            case LogType.Warning:
                LogWarning(message);
                break;
            default:
                Log(message);
                break;
        }
    }

    public static void Log(object? message) => EngineLog.Info(TextOf(message));

    public static void LogWarning(object? message) => EngineLog.Warning(TextOf(message));

    public static void LogError(object? message) => EngineLog.Error(TextOf(message));

    private static string TextOf(object? message) => message?.ToString() ?? "Null";
}
