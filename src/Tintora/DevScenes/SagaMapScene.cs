using Engine;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;
using QVKit.Meta;
using QVKit.UIView;
using Tintora.Core;
using Tintora.Level.Loading;

namespace Tintora.DevScenes;

/// <summary>
/// The saga map on its own, over the shipped configuration and the player's saved progress, filling the screen.
/// TINTORA_MAP_LEVEL=N jumps to level index N first; TINTORA_MAP_SCROLL=1 glides to the gate, for a capture series of a
/// scroll, and TINTORA_MAP_SCROLL=away glides down to the zone's first level, away from the player's.
/// </summary>
public static class SagaMapScene
{
    public const string ScrollVariable = "TINTORA_MAP_SCROLL";

    /// <summary>A 0-based level to jump to first, so the map shows progress.</summary>
    public const string LevelVariable = "TINTORA_MAP_LEVEL";

    public static void Build(Scene scene)
    {
        if (!Configs.IsInstalled)
        {
            ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        }
        var refs = MainSceneUi.Build();
        var registry = Configs.SystemConfigs;
        registry.PreInitialization();
        registry.ThemeSystem.Initialize();
        registry.LocalizationSystem.Initialize();
        registry.CRRunnerSystem.Initialize();
        registry.HapticSystem.Initialize();
        registry.SoundSystem.Initialize();
        registry.UISystem.Initialize();
        ((QVKit.IModule)registry.LevelSystem).Initialize();
        if (int.TryParse(Environment.GetEnvironmentVariable(LevelVariable), out var level) && level > 0)
        {
            // A debug jump records the zone so far with two stars a level.
            registry.LevelSystem.JumptoLevel(level, 2);
        }
        ((QVKit.IModule)registry.MetaSystem).Initialize();
        var view = MetaViewLook.Create((Engine.UI.RectTransform)refs.ViewContainer!);
        view.Show(LoadHomeContextType.Initialize);
        if (registry.MetaSystem.Meta is SagaGatedMeta saga)
        {
            Log.Info($"[saga-map] zone {saga.ZoneData.StartLevel}..{saga.ZoneData.EndLevel}, {saga.ZoneButtonsData.Count} rows, level {registry.LevelSystem.MaxUnlockedLevelForView} active.");
        }
        var scroll = Environment.GetEnvironmentVariable(ScrollVariable);
        if (scroll is "1" or "away")
        {
            view.SceneObject.AddComponent<SagaMapSceneDriver>().AwayFromLevel = scroll == "away";
        }
    }
}
