using Engine;

namespace QVKit.Utils;

/// <summary>
/// The kit's static helpers: device flags, text conversions, reward mapping, store prices, time texts, eager
/// collection helpers and the like. Main thread only: the few caches it keeps are written without locks.
/// </summary>
public static partial class Utility
{
    private static readonly RuntimeLocal<bool> _isIphoneX = new();
    private static readonly RuntimeLocal<bool> _isOldIphone = new();

    /// <summary>Set by <see cref="Initialize"/>; false before it ran.</summary>
    public static bool IsIphoneX => _isIphoneX.Value;

    /// <summary>Set by <see cref="Initialize"/>; false before it ran.</summary>
    public static bool IsOldIphone => _isOldIphone.Value;

    /// <summary>Sets the device flags; run in every initialisation cycle, and idempotent on the same screen.</summary>
    public static void Initialize()
    {
        _isOldIphone.Value = IsOlderIphone();
        _isIphoneX.Value = IsiPhoneX();
    }

    /// <summary>True for a screen of exactly 1125 × 2436 pixels.</summary>
    public static bool IsiPhoneX()
    {
        var screen = Runtime.Current.Screen;
        return screen.Width == 1125 && screen.Height == 2436;
    }

    /// <summary>Always true: layouts treat every device as an older model unless told otherwise.</summary>
    public static bool IsOlderIphone() => true;

    /// <summary>Screen height over screen width.</summary>
    public static float DeviceAspectRatio()
    {
        var screen = Runtime.Current.Screen;
        return (float)screen.Height / screen.Width;
    }

    /// <summary>Whether the device reports a network (the platform's reachability, which tests script); no request is sent.</summary>
    public static bool IsInternetAvailable() => Platform.PlatformServices.IsInstalled && Platform.PlatformServices.Current.Network.IsInternetAvailable;

    public static void CopyToClipboard(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        Runtime.Current.Application.Clipboard.SetText(str);
    }

    /// <summary>True when the task has completed and is neither faulted nor cancelled.</summary>
    public static bool IsCompletedSuccessfully(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.IsCompletedSuccessfully;
    }
}
