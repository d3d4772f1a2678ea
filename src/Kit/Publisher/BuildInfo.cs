using Engine;
namespace QVKit.Publisher;

/// <summary>The application's product name and dotted version (from the game assembly).</summary>
public static class BuildInfo
{
    public const string ProductName = "Tintora";

    private static readonly RuntimeLocal<string?> _override = new();

    public static string Version =>
        _override.Value ?? typeof(BuildInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Pretends another version; tests of the version gates use it. Null restores the real one.</summary>
    public static void OverrideVersion(string? version) => _override.Value = version;
}
