using Engine.Assets;
using QVKit.Level;
using QVKit.Utils;

namespace QVKit.Frame;

/// <summary>
/// Fills the configuration set, each asset from "Assets/" followed by its slot's name, and installs it. Runs first
/// in the boot scene, before anything reads <see cref="Configs"/>.
/// </summary>
public static class ConfigsInjector
{
    public const string AssetFolder = "Assets/";

#if DEBUG
    /// <summary>
    /// Development builds: a test host's setup of each freshly loaded registry, before anything reads it (its recording
    /// module, its test event). Null in the game.
    /// </summary>
    public static Action<SystemConfig>? HostSetup { get; set; }
#endif

    /// <param name="levelRecords">Makes the record source of each level catalogue.</param>
    public static ConfigSet LoadConfigs(ResourceStore resources, Func<ILevelRecordSource> levelRecords)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(levelRecords);
        RegisterKinds(resources);
        var set = new ConfigSet
        {
            AppConfigs = GetConfigAsset<AppConfig>(resources, nameof(ConfigSet.AppConfigs)),
            GameConfigs = GetConfigAsset<GameConfig>(resources, nameof(ConfigSet.GameConfigs)),
            ViewConfigs = GetConfigAsset<ViewConfig>(resources, nameof(ConfigSet.ViewConfigs)),
            SystemConfigs = GetConfigAsset<SystemConfig>(resources, nameof(ConfigSet.SystemConfigs)),
            RemoteAppConfigs = GetConfigAsset<RemoteAppConfig>(resources, nameof(ConfigSet.RemoteAppConfigs)),
            OptimizationConfigs = GetConfigAsset<OptimizationConfig>(resources, nameof(ConfigSet.OptimizationConfigs)),
            LevelRecords = levelRecords,
        };
#if DEBUG
        Development.MetaDevelopmentHook.Apply(resources, set.SystemConfigs);
        Development.LiveOpsSample.LiveOpsDevelopmentHook.Apply(set.SystemConfigs);
        if (set.SystemConfigs is { } registry)
        {
            HostSetup?.Invoke(registry);
        }
#endif
        Configs.Install(set);
        return set;
    }

    /// <summary>The closed lists of kinds the assets may name, registered before any asset is read.</summary>
    private static void RegisterKinds(ResourceStore resources)
    {
        Lives.LivesKinds.Register(resources.Kinds);
        Notifications.NotificationKinds.Register(resources.Kinds);
        Support.SupportKinds.Register(resources.Kinds);
        Profile.ProfileKinds.Register(resources.Kinds);
        Boosters.BoosterKinds.Register(resources.Kinds);
        Powerups.PowerupKinds.Register(resources.Kinds);
        StateSaving.StateSavingKinds.Register(resources.Kinds);
        Offers.OfferKinds.Register(resources.Kinds);
        Meta.MetaKinds.Register(resources.Kinds);
        GameMenu.MenuKinds.Register(resources.Kinds);
        LiveOps.LiveOpsKinds.Register(resources.Kinds);
    }

    /// <summary>
    /// Reads the configuration assets into the store ahead of the boot, from a worker thread while the window opens;
    /// <see cref="LoadConfigs"/> then finds them loaded. Nothing is installed, so the boot's resets still come first.
    /// </summary>
    public static void Preload(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        RegisterKinds(resources);
        // Making the reading rules of the assets' types is much of the read, and this worker reads one asset at a time
        // (the store's loads take turns): other workers make them meanwhile, whichever comes first. The registry
        // reaches every system's settings, so its parts are made side by side.
        _ = Task.Run(() => resources.Reader.PrepareWide(typeof(SystemConfig)));
        foreach (var type in (Type[])[typeof(GameConfig), typeof(AppConfig), typeof(RemoteAppConfig), typeof(OptimizationConfig)])
        {
            _ = Task.Run(() => resources.Reader.Prepare(type));
        }
        // The loading screen's build label asks for this in its first frame; read first, it does not wait for the rest.
        Warm<BuildRuntimeInfo>(resources, BuildRuntimeInfo.ResourcePath);
        Warm<AppConfig>(resources, AssetFolder + nameof(ConfigSet.AppConfigs));
        Warm<GameConfig>(resources, AssetFolder + nameof(ConfigSet.GameConfigs));
        Warm<ViewConfig>(resources, AssetFolder + nameof(ConfigSet.ViewConfigs));
        Warm<SystemConfig>(resources, AssetFolder + nameof(ConfigSet.SystemConfigs));
        Warm<RemoteAppConfig>(resources, AssetFolder + nameof(ConfigSet.RemoteAppConfigs));
        Warm<OptimizationConfig>(resources, AssetFolder + nameof(ConfigSet.OptimizationConfigs));
    }

    // A broken asset is left to the boot's own load, which reports it.
    private static void Warm<T>(ResourceStore resources, string path) where T : class
    {
        try
        {
            resources.LoadOrThrow<T>(path);
        }
        catch (Engine.Assets.AssetLoadException)
        {
        }
    }

    public static T? GetConfigAsset<T>(ResourceStore resources, string fieldName) where T : class =>
        resources.Load<T>(AssetFolder + fieldName);
}
