using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.UIView;
using Tintora.Core;
using Tintora.Level.Loading;

namespace Tintora.DevScenes;

/// <summary>
/// The pirate quest's map on its own: a path of TINTORA_PQ_LEVELS stones (default 40) with its props, the scroll-to-current
/// button and the top bar over the shipped quest, switched on and joined; TINTORA_PQ_STREAK (default 0) is the player's
/// streak. Scrollable with the mouse, dragged past both ends by a script.
/// </summary>
public static class PirateQuestMapScene
{
    public const string LevelsVariable = "TINTORA_PQ_LEVELS";

    public const string StreakVariable = "TINTORA_PQ_STREAK";

    public static void Build(Scene scene)
    {
        var (canvas, quest) = Boot("PirateQuestMapScene", withEconomy: false);
        var parts = PirateQuestMapLook.Build(canvas);
        var driver = canvas.SceneObject.AddComponent<PirateQuestMapSceneDriver>();
        driver.Parts = parts;
        driver.Quest = quest;
        driver.Levels = Read(LevelsVariable, 40, 0, 1000);
        driver.Streak = Read(StreakVariable, 0, 0, driver.Levels);
        Log.Info($"[pq-map] {driver.Levels} levels, streak {driver.Streak}, quest {quest?.CurrentStateKey.ToString() ?? "missing"}.");
    }

    /// <summary>
    /// The kit as far as the quest's map needs it, the shipped quest switched on and joined, and a canvas named
    /// <paramref name="name"/>; <paramref name="withEconomy"/> adds the wallet, rewards, profiles and analytics; <paramref name="payload"/>
    /// is the quest's remote record.
    /// </summary>
    internal static (RectTransform Canvas, PirateQuestSystem? Quest) Boot(string name, bool withEconomy,
        string payload = """{"IsEnabled": true, "UnlockingLevel": 1}""")
    {
        if (!Configs.IsInstalled)
        {
            ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        }
        var registry = Configs.SystemConfigs;
        var canvas = RectTransform.Create(name);
        canvas.SceneObject.AddComponent<Canvas>();
        MainSceneUi.Build();
        registry.PreInitialization();
        var quest = (registry.LiveOpsSystem as LiveOpsSystem)?.LiveOpsSystems.OfType<PirateQuestSystem>().FirstOrDefault();
        quest?.OnConfigUpdate(JToken.Parse(payload));
        registry.ThemeSystem.Initialize();
        registry.LocalizationSystem.Initialize();
        registry.CRRunnerSystem.Initialize();
        registry.ClockSystem.Initialize(registry.CRRunnerSystem);
        registry.HapticSystem.Initialize();
        registry.SoundSystem.Initialize();
        if (withEconomy)
        {
            registry.CurrencySystem.Initialize();
        }
        registry.UISystem.Initialize();
        List<QVKit.IModule> modules = [(QVKit.IModule)registry.LevelSystem, registry.LiveOpsSystem];
        if (withEconomy)
        {
            registry.RewardSystem.Initialize();
            ((QVKit.Boosters.BoostersSystem)registry.BoostersSystem).Initialize();
            registry.RewardAnimationSystem.Initialize();
            modules.Insert(1, (QVKit.IModule)registry.IProfileSystem);
            modules.Add(registry.AnalyticsSystem);
        }
        foreach (var module in modules)
        {
            module.Initialize();
        }
        if (quest is { IsAvailable: true })
        {
            quest.EventJoined();
        }
        return (canvas, quest);
    }

    internal static int Read(string variable, int fallback, int min, int max) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? Math.Clamp(value, min, max)
            : fallback;
}
