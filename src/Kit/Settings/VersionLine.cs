using QVKit.Publisher;
using QVKit.Utils;

namespace QVKit.Settings;

/// <summary>The build's version line of the settings and pause popups.</summary>
public static class VersionLine
{
    /// <summary>"v" + the application version + " (" + the build identifier + ")"; the identifier is empty without build information.</summary>
    public static string Text => "v" + BuildInfo.Version + " (" + (BuildRuntimeInfo.Instance?.BuildId ?? string.Empty) + ")";
}
