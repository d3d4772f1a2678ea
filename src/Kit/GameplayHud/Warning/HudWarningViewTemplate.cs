/*
 * Builds the low-time warning's object tree: a Warning node holding two gradient bands under one
 * canvas group, then the refs and the view that are wired to them. The view later switches that
 * node on and off and tweens the group's alpha, so both bands breathe together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.GameplayHud.Warning;

/// <summary>The warning's template: soft red bands fading in from the top and bottom edges.</summary>
public static class HudWarningViewTemplate
{
    private static readonly Color Alert = Color.FromHex("#FF3B4E");

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.HudWarning);
        var warning = Fill("Warning", root);
        var glow = warning.SceneObject.AddComponent<CanvasGroup>();
        glow.CatchesPointer = false;
        Band(warning, "Top", new Vector2(0.5f, 1f), Alert.WithAlpha(0.55f), Alert.WithAlpha(0f));
        Band(warning, "Bottom", new Vector2(0.5f, 0f), Alert.WithAlpha(0f), Alert.WithAlpha(0.55f));
        var refs = root.SceneObject.AddComponent<HudWarningViewRefs>();
        refs.WarningObj = warning.SceneObject;
        refs.Glow = glow;
        var view = root.SceneObject.AddComponent<HudWarningView>();
        view.ViewType = Views.HudWarning;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static void Band(RectTransform parent, string name, Vector2 anchor, Color top, Color bottom)
    {
        var band = RectTransform.Create(name, parent);
        // Both anchors share one height and span x from 0 to 1, so a width delta of 0 keeps the
        // parent's full width while 260 is the band's own height.
        band.SetAnchors(new Vector2(0f, anchor.Y), new Vector2(1f, anchor.Y), anchor);
        band.SizeDelta = new Vector2(0f, 260f);
        Shade(Rounded(band, Color.White, 0f), top, bottom);
    }
}
