namespace QVKit.Frame;

/// <summary>
/// The six configuration assets the kit is built from. A thin static facade over one <see cref="ConfigSet"/> that the
/// composition root installs (and each test installs and resets).
/// </summary>
public static class Configs
{
    private static ConfigSet? _current;

    public static bool IsInstalled => _current is not null;

    public static ConfigSet Current => _current ?? throw new InvalidOperationException("No configuration set is installed.");

    public static AppConfig AppConfigs => Current.AppConfigs!;

    public static GameConfig GameConfigs => Current.GameConfigs!;

    public static ViewConfig ViewConfigs => Current.ViewConfigs!;

    public static SystemConfig SystemConfigs => Current.SystemConfigs!;

    /// <summary>The system registry, or null where none is installed (a bare board in tools, dev scenes and tests).</summary>
    public static SystemConfig? InstalledSystemConfigs => _current?.SystemConfigs;

    public static RemoteAppConfig RemoteAppConfigs => Current.RemoteAppConfigs!;

    public static OptimizationConfig OptimizationConfigs => Current.OptimizationConfigs!;

    public static void Install(ConfigSet configs) => _current = configs;

    public static void Reset() => _current = null;
}
