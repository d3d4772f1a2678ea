/*
 * Builds the celebration's node tree in code and returns its root object. The refs component
 * collects the veil, container, banner and sparkles as they are made, and the view added last
 * receives it. The view animates only the nodes recorded there, so a part left out of the refs
 * stays still.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using QVKit.Utils;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelEnd;

/// <summary>The celebration's template: a light veil over the board, a ribbon banner and a ring of sparkling stars.</summary>
public static class LevelCompleteCelebrationViewTemplate
{
    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.LevelCompleteCelebrationView);
        var refs = root.SceneObject.AddComponent<LevelCompleteCelebrationViewRefs>();
        var veil = Rounded(Fill("Overlay", root), new Color(0.16f, 0.12f, 0.36f, 0.45f), 0f, raycast: true);
        refs.Overlay = veil;
        var container = Place("Container", root, new Vector2(0.5f), new Vector2(1000f, 700f), new Vector2(0f, 120f));
        refs.ContainerRect = container;

        for (var i = 0; i < 10; i++)
        {
            // Ten even steps, turned by 0.3 rad, alternate between two radii on a flattened
            // ellipse: i = 0 lands near (382, 85).
            var angle = MathF.Tau * i / 10f + 0.3f;
            var radius = i % 2 == 0 ? 400f : 300f;
            var size = i % 2 == 0 ? 110f : 74f;
            var at = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.72f);
            var sparkle = Place("Sparkle", container, new Vector2(0.5f), new Vector2(size), at);
            Icon("Star", sparkle, IconKind.StarFull, new Vector2(0.5f), size, tint: i % 3 == 0 ? Color.FromHex("#FFFFFF") : null);
            // List order sets the stagger: the view delays entry i by 0.15 + 0.05 * i seconds, so
            // the tenth starts at 0.6 and ends at 1.0, within the default 1.6 second delay.
            refs.Sparkles.Add(sparkle);
        }

        var banner = Place("Banner", container, new Vector2(0.5f), new Vector2(900f, 220f));
        // The view scales this node, so the ribbon layers and text must be its children to pop in
        // together.
        refs.Banner = banner;
        Rounded(Place("Shadow", banner, new Vector2(0.5f), new Vector2(900f, 220f), new Vector2(0f, -16f)), new Color(0.1f, 0.05f, 0.2f, 0.3f), 90f);
        Rounded(Place("Fold", banner, new Vector2(0.5f), new Vector2(960f, 170f), new Vector2(0f, -22f)), UiPalette.RibbonFold, 70f);
        Shade(Rounded(Fill("Face", banner), Color.White, 100f), UiPalette.RibbonTop, UiPalette.RibbonBottom);
        Rounded(Place("Shine", banner, new Vector2(0.5f, 1f), new Vector2(760f, 40f), new Vector2(0f, -26f)), new Color(1f, 1f, 1f, 0.35f), 20f);
        var text = Label(Fill("Text", banner, 40f, 20f, 40f, 20f), 104f, Color.White, bold: true);
        text.Text = TextConstants.LevelComplete;

        var view = root.SceneObject.AddComponent<LevelCompleteCelebrationView>();
        view.ViewType = Views.LevelCompleteCelebrationView;
        // Must be set before the view is shown, because its show reads the delay and animated
        // parts from here.
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
