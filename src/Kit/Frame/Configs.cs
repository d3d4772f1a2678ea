using Engine;
namespace QVKit.Frame;

/// <summary>
/// The six configuration assets the kit is built from. A thin static facade over one <see cref="ConfigSet"/> that the
/// composition root installs (and each test installs and resets).
/// </summary>
public static class Configs
{
    private static readonly RuntimeLocal<ConfigSet?> _current = new();

    public static bool IsInstalled => _current.Value is not null;

    public static ConfigSet Current => _current.Value ?? throw new InvalidOperationException("No configuration set is installed.");

    public static AppConfig AppConfigs => Current.AppConfigs!;

    public static GameConfig GameConfigs => Current.GameConfigs!;

    public static ViewConfig ViewConfigs => Current.ViewConfigs!;

    public static SystemConfig SystemConfigs => Current.SystemConfigs!;

    /// <summary>The system registry, or null where none is installed (a bare board in tools, dev scenes and tests).</summary>
    public static SystemConfig? InstalledSystemConfigs => _current.Value?.SystemConfigs;

    public static RemoteAppConfig RemoteAppConfigs => Current.RemoteAppConfigs!;

    public static OptimizationConfig OptimizationConfigs => Current.OptimizationConfigs!;

    public static void Install(ConfigSet configs) => _current.Value = configs;

    public static void Reset() => _current.Value = null;
}
