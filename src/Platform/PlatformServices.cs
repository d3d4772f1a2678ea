using Engine;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Cloud;
using Platform.Device;
using Platform.GameStatistics;
using Platform.Haptics;
using Platform.Links;
using Platform.Network;
using Platform.Notifications;
using Platform.Processes;
using Platform.Review;
using Platform.Social;
using Platform.Store;
using Platform.Support;

namespace Platform;

/// <summary>
/// The outside services one runtime talks to, built in one place by the host and installed on the runtime before the
/// game starts: <see cref="Desktop"/> for the game (Program), fakes for the test host. The facades
/// (<see cref="AdsPlatform"/>, <see cref="HapticsPlatform"/>, <see cref="ExternalLinks"/>, …) read the installed
/// record and never build a service of their own.
/// </summary>
public sealed record PlatformServices
{
    private static readonly RuntimeLocal<PlatformServices?> _installed = new();

    public required IAdMediation AdMediation { get; init; }

    public required ISecondaryAdNetwork SecondaryAdNetwork { get; init; }

    /// <summary>The network that serves ads; it also raises the mediation events when it implements <see cref="IAdNetworkEvents"/>.</summary>
    public required IAdNetwork AdNetwork { get; init; }

    public required IHapticsPlatform Haptics { get; init; }

    /// <summary>The store purchasing service.</summary>
    public required IStore Store { get; init; }

    public required IAttributionSdk Attribution { get; init; }

    public required IAppEvents AppEvents { get; init; }

    public required IGameStatistics GameStatistics { get; init; }

    public required ISocialSdk Social { get; init; }

    public required IUrlOpener Links { get; init; }

    /// <summary>The device's local notifications.</summary>
    public required ILocalNotifications Notifications { get; init; }

    /// <summary>The store's in-app review flow.</summary>
    public required IStoreReview Review { get; init; }

    /// <summary>The customer-support chat; null where the platform has none.</summary>
    public ISupportChatSdk? SupportChat { get; init; }

    /// <summary>What the performance tiers read of the machine.</summary>
    public required IDeviceReadings Device { get; init; }

    /// <summary>Whether the device reports a network (<c>Utility.IsInternetAvailable</c>).</summary>
    public required INetworkReachability Network { get; init; }

    /// <summary>The back end's services; null where there is none at all (the visual test scenes, engine tests).</summary>
    public CloudApp? Cloud { get; init; }

    /// <summary>A development build's scripted stop in the middle of a purchase: what is saved stays, then the process dies as in a crash.</summary>
    private static void EndAbruptly(Runtime runtime)
    {
        runtime.Preferences.Save();
        System.Diagnostics.Process.GetCurrentProcess().Kill();
    }

    /// <summary>A development build's switch (<c>NAME=1</c>); release builds never read it.</summary>
    private static bool DevelopmentSwitch(string name)
    {
#if DEBUG
        return Environment.GetEnvironmentVariable(name) == "1";
#else
        return false;
#endif
    }

    /// <summary>The services installed on the current runtime.</summary>
    /// <exception cref="InvalidOperationException">The host installed none.</exception>
    public static PlatformServices Current => _installed.Value
        ?? throw new InvalidOperationException("No platform services are installed on this runtime: its host builds them before the game starts.");

    public static bool IsInstalled => _installed.Value is not null;

    /// <summary>Installs these services on <paramref name="runtime"/> (before boot; a test may install a changed copy made with <c>with</c>).</summary>
    public PlatformServices Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _installed.Set(runtime, this);
        return this;
    }

    /// <summary>The desktop's own pieces over the runtime's data folder: simulated ads, recorded haptics and social calls, local attribution and JSON-lines analytics, the system browser for links, the machine's own readings.</summary>
    public static PlatformServices Desktop(Runtime runtime, CloudApp? cloud)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var data = runtime.Application.DataPath;
        var device = runtime.Resources.Load<DesktopDeviceSettings>(DesktopDeviceSettings.Asset) ?? new DesktopDeviceSettings();
        if (cloud is not null)
        {
            cloud.Installations = new DesktopInstallations(data, runtime.Background);
        }
        var ads = new SimulatedAdNetwork(SimulatedAdSettings.Load(Path.Combine(data, AdsPlatform.SettingsFileName)));
        return new PlatformServices
        {
            AdMediation = new DesktopAdMediation(ads),
            SecondaryAdNetwork = new RecordedSecondaryAdNetwork(),
            AdNetwork = ads,
            Haptics = new DesktopHaptics(),
            Store = new DesktopStore(cloud?.BackendAddress, cloud?.Web, data, DesktopStoreSettings.Load(Path.Combine(data, DesktopStoreSettings.FileName)),
                () => runtime.Application.IsDevelopmentBuild, () => EndAbruptly(runtime)),
            Attribution = new DesktopAttribution(data, runtime.TimeSource, runtime.Background),
            AppEvents = new JsonLinesAppEvents(data, runtime.TimeSource),
            GameStatistics = new JsonLinesGameStatistics(data, runtime.TimeSource),
            Social = new RecordedSocialSdk(),
            Links = new DesktopUrlOpener(),
            Review = new DesktopStoreReview(data, runtime.TimeSource),
            // Reminders outlive the game through the user's service manager where one answers.
            Notifications = new DesktopLocalNotifications(data, runtime.TimeSource)
            {
                Scheduler = OperatingSystem.IsLinux() ? new UserTimerScheduler(new ProcessCommandRunner()) : null,
            },
            SupportChat = new DesktopHelpDesk(data, runtime.TimeSource, runtime.Resources.Load<HelpDeskContent>(HelpDeskContent.Asset))
            {
                AgentReplies = DevelopmentSwitch(DesktopHelpDesk.AgentRepliesVariable),
            },
            Device = new DesktopDeviceReadings(device, data, () => runtime.Screen.Dpi),
            Network = new DesktopNetworkReachability(() => cloud?.BackendAddress),
            Cloud = cloud,
        };
    }
}
