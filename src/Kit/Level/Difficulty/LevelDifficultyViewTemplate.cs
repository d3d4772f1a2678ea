/*
 * Builds the splash's object tree in code and wires it to its view. Build puts a dimmed overlay
 * and a container under one root, has Ribbon make a hidden banner for each warning level, and
 * stores both in the refs component. LevelDifficultyView later activates one of them and pops it
 * in by scaling the ribbon itself, so the parts of a banner must stay under that ribbon to move
 * with it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Difficulty;

/// <summary>The splash's template: a dimmed board and, across the middle, the hard or the super-hard ribbon.</summary>
public static class LevelDifficultyViewTemplate
{
    private static readonly Vector2 RibbonSize = new(1000f, 340f);

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.LevelDifficultyView);
        var refs = root.SceneObject.AddComponent<LevelDifficultyViewRefs>();
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        // The group sits on the overlay alone; the ribbons hang under its sibling container, so
        // this alpha does not fade them.
        overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        refs.Overlay = overlay;
        var container = Fill("Container", root);
        refs.ContainerRect = container;
        refs.HardLevelObj = Ribbon(container, "HardLevel", LocalizedTextKeys.Common_HardLevel, "Hard Level",
            Color.FromHex("#FFB347"), Color.FromHex("#FF7B2C"), Color.FromHex("#C8551C"), 1);
        refs.SuperHardLevelObj = Ribbon(container, "SuperHardLevel", LocalizedTextKeys.Common_SuperHard, "Super Hard",
            Color.FromHex("#FF6F91"), Color.FromHex("#C2255C"), Color.FromHex("#7A1238"), 2);
        var view = root.SceneObject.AddComponent<LevelDifficultyView>();
        view.ViewType = Views.LevelDifficultyView;
        // Show reaches the banners through these refs, so they must be set before the view is
        // first shown.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Ribbon(Transform parent, string name, LocalizedTextKeys key, string fallback, Color top, Color bottom,
        Color edge, int marks)
    {
        var ribbon = Place(name, parent, new Vector2(0.5f, 0.56f), RibbonSize);
        SoftShadow(ribbon, new Vector2(0.5f), RibbonSize, new Vector2(0f, -18f), 40f, 0.8f);
        // 28 taller than the face and shifted by 10, so the rim shows 24 on one side and 4 on the
        // other.
        Rounded(Place("Edge", ribbon, new Vector2(0.5f), RibbonSize + new Vector2(0f, 28f), new Vector2(0f, -10f)), edge, 36f);
        Shade(Rounded(Place("Face", ribbon, new Vector2(0.5f), RibbonSize), Color.White, 36f), top, bottom);
        Rounded(Place("Shine", ribbon, new Vector2(0.5f, 0.86f), new Vector2(RibbonSize.X - 80f, 26f)), Color.White.WithAlpha(0.35f), 13f);
        var iconRow = Place("Icons", ribbon, new Vector2(0.5f, 1f), new Vector2(RibbonSize.X, 160f), new Vector2(0f, 40f));
        for (var i = 0; i < marks; i++)
        {
            // Centres the row: one mark sits at 0, two at -75 and 75, where the 150-wide badges
            // just touch.
            var x = (i - (marks - 1) * 0.5f) * 150f;
            Rounded(Place($"Badge{i}", iconRow, new Vector2(0.5f), new Vector2(150f, 150f), new Vector2(x, 0f)), edge, 75f);
            // Each radius is half its size, giving circles.
            Rounded(Place($"BadgeFace{i}", iconRow, new Vector2(0.5f), new Vector2(124f, 124f), new Vector2(x, 4f)), Color.White, 62f);
            Label(Place($"Mark{i}", iconRow, new Vector2(0.5f), new Vector2(124f, 124f), new Vector2(x, 4f)), 96f, edge, bold: true).Text = "!";
        }
        Text(Place("Title", ribbon, new Vector2(0.5f, 0.42f), new Vector2(RibbonSize.X - 120f, 200f)), key, 130f, Color.White,
            FontType.ExtraBold, FontStroke.DarkRedStroke, ThemeTextType.None, fallback: fallback);
        // Stays hidden until ShowBanner picks it after the delay.
        ribbon.SceneObject.SetActive(false);
        return ribbon.SceneObject;
    }
}
