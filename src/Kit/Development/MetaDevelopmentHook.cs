#if DEBUG
using Engine;
using Engine.Assets;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Level.Flow;

using QVKit.Meta;

namespace QVKit.Development;

/// <summary>
/// Development builds: TINTORA_DEV_META names another meta for this run (BasicSaga, BasicSagaGated, WorldMeta or
/// NoMeta), read from its asset under Assets/Meta; the world and the no-meta games get their own main menu, and the
/// no-meta game its complete flow.
/// </summary>
public static class MetaDevelopmentHook
{
    public const string Variable = "TINTORA_DEV_META";

    private static readonly Dictionary<string, string> _assets = new(StringComparer.Ordinal)
    {
        ["BasicSaga"] = "Assets/Meta/BasicSagaMeta",
        ["BasicSagaGated"] = "Assets/Meta/BasicSagaGatedMeta",
        ["WorldMeta"] = "Assets/Meta/WorldMeta",
        ["NoMeta"] = "Assets/Meta/NoMeta",
    };

    /// <summary>Swaps the meta of the freshly loaded registry when the variable asks for one; returns the meta in use then.</summary>
    public static BaseMeta? Apply(ResourceStore resources, SystemConfig? registry)
    {
        ArgumentNullException.ThrowIfNull(resources);
        if (registry is null || !Runtime.Current.Application.IsDevelopmentBuild
            || Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } name)
        {
            return null;
        }
        if (!_assets.TryGetValue(name, out var path))
        {
            Log.Warning($"[MetaSystem] {Variable}: \"{name}\" is no meta of this kit ({string.Join(", ", _assets.Keys)}); the shipped meta stays.");
            return null;
        }
        var meta = resources.LoadOrThrow<BaseMeta>(path);
        ((IMetaSystemEditor)registry.MetaSystem).Meta = meta;
        var menus = (QVKit.GameMenu.IGameMenuSystemEditor)registry.GameMenuSystem;
        if (meta is NoMeta)
        {
            menus.MainMenu = new QVKit.MainMenu.NoMetaMainMenuSystem();
            registry.LevelFlowSystem.LevelCompleteFlow = new NoMetaLevelCompleteFlowSystem
            {
                LevelCompleteFlowConfigs = registry.LevelFlowSystem.LevelCompleteFlow.LevelCompleteFlowConfigs,
            };
        }
        if (meta is WorldMetaSystem)
        {
            menus.MainMenu = new QVKit.MainMenu.WorldMainMenuSystem();
        }
        Log.Info($"[MetaSystem] {Variable}: the {meta.GetType().Name} meta is used for this run.");
        return meta;
    }
}
#endif
