namespace Platform.Ads;

/// <summary>The installed ad SDKs: the desktop ones unless a test installs others.</summary>
public static class AdsPlatform
{
    private static IAdMediation? _mediation;
    private static ISecondaryAdNetwork? _secondary;
    private static IAdNetwork? _network;

    public static IAdMediation Mediation => _mediation ??= new DesktopAdMediation();

    public static ISecondaryAdNetwork Secondary => _secondary ??= new RecordedSecondaryAdNetwork();

    /// <summary>The network that serves ads; the simulated one unless a test installs another. It also raises the mediation events.</summary>
    public static IAdNetwork Network => _network ??= new SimulatedAdNetwork(SimulatedAdSettings.Load(SettingsPath));

    /// <summary>The simulated network's settings file in the data folder ("simulated-ads.json").</summary>
    public static string SettingsPath => Path.Combine(Engine.Runtime.Current.Application.DataPath, SettingsFileName);

    public const string SettingsFileName = "simulated-ads.json";

    public static IAdNetworkEvents? NetworkEvents => Network as IAdNetworkEvents;

    public static void InstallNetwork(IAdNetwork network) => _network = network;

    public static void Install(IAdMediation mediation, ISecondaryAdNetwork? secondary = null)
    {
        _mediation = mediation;
        _secondary = secondary;
    }

    public static void Reset()
    {
        _mediation = null;
        _secondary = null;
        _network = null;
    }
}
