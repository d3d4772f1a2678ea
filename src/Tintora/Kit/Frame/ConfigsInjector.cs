using Engine.Assets;

namespace QVKit.Frame;

/// <summary>
/// Fills the configuration set, each asset from "Assets/" followed by its slot's name, and installs it. Runs first
/// in the boot scene, before anything reads <see cref="Configs"/>.
/// </summary>
public static class ConfigsInjector
{
    public const string AssetFolder = "Assets/";

    public static ConfigSet LoadConfigs(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Lives.LivesKinds.Register(resources.Kinds);
        var set = new ConfigSet
        {
            AppConfigs = GetConfigAsset<AppConfig>(resources, nameof(ConfigSet.AppConfigs)),
            GameConfigs = GetConfigAsset<GameConfig>(resources, nameof(ConfigSet.GameConfigs)),
            ViewConfigs = GetConfigAsset<ViewConfig>(resources, nameof(ConfigSet.ViewConfigs)),
            SystemConfigs = GetConfigAsset<SystemConfig>(resources, nameof(ConfigSet.SystemConfigs)),
            RemoteAppConfigs = GetConfigAsset<RemoteAppConfig>(resources, nameof(ConfigSet.RemoteAppConfigs)),
            OptimizationConfigs = GetConfigAsset<OptimizationConfig>(resources, nameof(ConfigSet.OptimizationConfigs)),
        };
        Configs.Install(set);
        return set;
    }

    public static T? GetConfigAsset<T>(ResourceStore resources, string fieldName) where T : class =>
        resources.Load<T>(AssetFolder + fieldName);
}
