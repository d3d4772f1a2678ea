using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.UIView;
using Tintora.Core;
using Tintora.Level.Loading;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes;

/// <summary>
/// The HUD widgets of the level modes the game does not ship, on the shipped configuration: the moves counter and
/// the star mode's star row, each in a top bar, playing moves (every third one wasted) and lost and regained stars.
/// </summary>
public static class LevelViewsScene
{
    public static void Build(Scene scene)
    {
        if (!Configs.IsInstalled)
        {
            ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        }
        MainSceneUi.Build();
        var registry = Configs.SystemConfigs;
        registry.ThemeSystem.Initialize();
        registry.LocalizationSystem.Initialize();
        registry.CRRunnerSystem.Initialize();
        registry.UISystem.Initialize();

        var root = RectTransform.Create("LevelViews");
        root.SceneObject.AddComponent<Canvas>();
        Shade(Rounded(Fill("Sky", root), Color.White, 0f), Color.FromHex("#8EC9FF"), Color.FromHex("#FBD3F0"));
        var moves = Install(new MovesLevelSystem(), m => m.SetCatalogues(Catalogue<MovesLevelDataSystem>("moves")),
            """{"LevelMoveBuffersData": [{"LevelId": 1, "Buffer": 12}]}""");
        var counter = (MovesLevelView)Widget(root, "MovesBar", 0.78f, moves);
        var stars = Install(new StarLevelSystem(), m => m.SetCatalogues(Catalogue<StarLevelDataSystem>("stars")),
            """{"LevelStarDeductionRate": [{"LevelId": 1, "DeductionRate": 1}]}""");
        var row = (StarsLevelView)Widget(root, "StarsBar", 0.58f, stars);
        var driver = root.SceneObject.AddComponent<LevelViewsDriver>();
        (driver.Moves, driver.Counter, driver.Stars) = (moves, counter, stars);
        Log.Info($"[level-views] moves {counter.ShownText}, stars {row.Stars.Count(s => s.SceneObject.ActiveSelf)}");
    }

    private static T Install<T>(T mode, Action<T> catalogues, string payload)
        where T : BaseLevelSystem
    {
        catalogues(mode);
        var service = (LevelSystem)Configs.SystemConfigs.LevelSystem;
        service.BaseLevelSystem = mode;
        service.PreInitialize();
        service.Initialize();
        mode.LevelModeData.OnConfigUpdate(JToken.Parse(payload));
        mode.JumptoLevel(0, 0);
        service.LevelStart();
        return mode;
    }

    /// <summary>The shipped catalogue's levels, with counters of this scene's own.</summary>
    private static T Catalogue<T>(string name)
        where T : BaseLevelDataSystem, new()
    {
        var shipped = Configs.SystemConfigs.LevelSystem.LevelMode.Catalogues[0];
        var catalogue = new T();
        catalogue.SetLevels(shipped.GameType, shipped.CatalogueID, shipped.PreDefinedLevelPaths, shipped.RotatingLevelPaths);
        catalogue.Inject(new DBInt($"level-views.{name}.predefined", DBCollection.Local, 0), new DBInt($"level-views.{name}.current", DBCollection.Local, 0));
        return catalogue;
    }

    /// <summary>A white top bar at <paramref name="height"/> of the screen holding the mode's widget, made from its views data.</summary>
    private static BaseLevelView Widget(RectTransform root, string name, float height, BaseLevelSystem mode)
    {
        var bar = Place(name, root, new Vector2(0.5f, height), new Vector2(960f, 200f));
        SoftShadow(bar, new Vector2(0.5f), new Vector2(960f, 200f), Vector2.Zero, 60f);
        Rounded(Fill("Face", bar), new Color(1f, 1f, 1f, 0.92f), 60f);
        var widget = LevelViewTemplates.Create(mode.ViewsData, bar);
        widget.Initialize();
        widget.ApplyTheme(Configs.SystemConfigs.ThemeSystem.CurrentTheme);
        widget.Show();
        return widget;
    }

    /// <summary>A move every 0.8 s, every third one wasted, and back to twelve at none; a star lost every 1.6 s, all regained at one.</summary>
    private sealed class LevelViewsDriver : Component
    {
        private float _clock;
        private int _moves;

        public MovesLevelSystem? Moves { get; set; }

        public MovesLevelView? Counter { get; set; }

        public StarLevelSystem? Stars { get; set; }

        protected override void Update()
        {
            var before = _clock;
            _clock += Time.DeltaTime;
            if (Moves is { } moves && Crossed(before, _clock, 0.8f))
            {
                _moves++;
                if (moves.MovesSystem.GetMoves() <= 0)
                {
                    // As a revive would: the counter and the widget take the same moves back.
                    moves.MovesSystem.LevelStart(12);
                    Counter?.AddMoves(12);
                }
                else
                {
                    moves.MovesSystem.MoveDetected(isSuccessful: _moves % 3 != 0);
                }
            }
            if (Stars is { } stars && Crossed(before, _clock, 1.6f))
            {
                if (stars.StarSystem.RemainingStars <= 1)
                {
                    stars.StarSystem.AddStars(stars.StarsCount);
                }
                else
                {
                    stars.StarSystem.WrongMoveDedected();
                }
            }
        }

        private static bool Crossed(float before, float now, float period) => MathF.Floor(now / period) > MathF.Floor(before / period);
    }
}
