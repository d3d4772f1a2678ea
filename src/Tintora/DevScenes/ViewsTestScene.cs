/*
 * Sets up the views test scene in a fixed order: configuration, backdrop and main UI, system
 * initialization, theme and language, templates, sample content and finally the driver.
 * Environment variables choose the look and decide whether the reward strip is built. After Build,
 * ViewsTestDriver takes over and shows the views.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UIView;
using Tintora.Core;
using Tintora.DevScenes.ViewsTest;
using Tintora.Level.Loading;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes;

/// <summary>
/// The kit's views on their own: the shipped configuration, the view canvas, a sample popup over a board-like
/// backdrop and a toast. TINTORA_VIEWS_LOOK="Dark:Japanese" picks the theme and the language to look at.
/// </summary>
public static class ViewsTestScene
{
    public const string LookVariable = "TINTORA_VIEWS_LOOK";

    public static void Build(Scene scene)
    {
        // Configuration already installed is kept, so the assets are bound and loaded only when
        // nothing has done so before.
        if (!Configs.IsInstalled)
        {
            ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        }
        Backdrop();
        MainSceneUi.Build();
        var registry = Configs.SystemConfigs;
        registry.ThemeSystem.Initialize();
        registry.LocalizationSystem.Initialize();
        registry.CRRunnerSystem.Initialize();
        registry.HapticSystem.Initialize();
        registry.SoundSystem.Initialize();
        registry.UISystem.Initialize();
        // Comes after the theme and localization systems are initialized, since it calls straight
        // into both.
        ApplyLook(Environment.GetEnvironmentVariable(LookVariable));
        var buttons = ((UISystem)registry.UISystem).ButtonConfigs;
        Runtime.Current.Resources.Templates.Register(SamplePopupTemplate.Create(buttons));
        // A lives popup to look at covers the lower half, where the reward strip stands.
        if (string.IsNullOrEmpty(LivesSample.State) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ViewsTestDriver.ShowVariable)))
        {
            RewardStripSample.Build();
        }
        LivesSample.Build();
        // Added last: its Start shows a popup and a toast, which need the initialized systems and
        // the registered template.
        new SceneObject("ViewsTestDriver").AddComponent<ViewsTestDriver>();
    }

    private static void ApplyLook(string? look)
    {
        // Each part is tried as a theme first, then as a language, so the order in the variable is
        // free. An unset variable gives no parts, and a part that matches neither is ignored.
        // Matching is case-sensitive: "Dark" is taken as a name, "dark" is not.
        foreach (var part in (look ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Enum.TryParse<ThemeType>(part, out var theme))
            {
                Configs.SystemConfigs.ThemeSystem.ApplyTheme(theme);
            }
            else if (Enum.TryParse<Language>(part, out var language))
            {
                Configs.SystemConfigs.LocalizationSystem.LoadLanguage(language);
            }
        }
    }

    /// <summary>A sky and a board of coloured tiles, so the dimmed overlay has something to dim.</summary>
    private static void Backdrop()
    {
        var root = RectTransform.Create("ViewsTestBackdrop");
        root.SceneObject.AddComponent<Canvas>();
        Shade(Rounded(Fill("Sky", root), Color.White, 0f), Color.FromHex("#8EC9FF"), Color.FromHex("#FBD3F0"));
        var board = Place("Board", root, new Vector2(0.5f, 0.45f), new Vector2(900f, 1100f));
        Rounded(Place("Shadow", board, new Vector2(0.5f), new Vector2(920f, 1120f), new Vector2(0f, -20f)), new Color(0.1f, 0.1f, 0.3f, 0.2f), 60f);
        Rounded(Place("Tray", board, new Vector2(0.5f), new Vector2(900f, 1100f)), Color.FromHex("#E8ECF7"), 60f);
        string[] colours = ["#FF6B6B", "#4D8DFF", "#3CC46B", "#FFC531", "#A06BFF", "#FF9A3C"];
        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                // Column * 3 modulo 6 alternates between 0 and 3, so row 0 uses colours 0 and 3,
                // row 1 uses 5 and 2, row 2 uses 4 and 1. Tiles side by side or above each other
                // therefore always differ.
                var colour = Color.FromHex(colours[(row * 5 + column * 3) % colours.Length]);
                // Centres run from -375 to 375 across and -450 to 450 up. With 132-unit tiles on a
                // 150 step, gaps are 18 units and the grid stays inside the 900 by 1100 tray.
                var at = new Vector2(-375f + column * 150f, -450f + row * 150f);
                Rounded(Place("Edge", board, new Vector2(0.5f), new Vector2(132f), at + new Vector2(0f, -8f)), colour * new Color(0.75f, 0.75f, 0.8f), 28f);
                Rounded(Place("Block", board, new Vector2(0.5f), new Vector2(132f), at), colour, 28f);
            }
        }
    }
}
