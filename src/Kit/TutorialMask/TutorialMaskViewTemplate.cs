using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.TutorialMask;

/// <summary>
/// The tutorial mask's template: a dim layer over the whole screen with a soft round window, an invisible use button
/// over the window, the tapping hand and the arrow. Positions are from the screen's centre.
/// </summary>
public static class TutorialMaskViewTemplate
{
    /// <summary>The window's size at scale 1; the view's scale stretches it over the target.</summary>
    public static readonly Vector2 WindowSize = new(300f);

    /// <summary>The window's final scale in hand mode: wide and low, the shape of a big button.</summary>
    public static readonly Vector3 HandScale = new(2.5f, 1.45f, 1f);

    /// <summary>The hand below and right of the window, its fingertip on the lower right of the target.</summary>
    public static readonly Vector3 HandOffset = new(220f, -194f, 0f);

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.TutorialMaskView);
        var refs = root.SceneObject.AddComponent<TutorialMaskViewRefs>();
        var maskRoot = Fill("Mask", root);
        var mask = maskRoot.SceneObject.AddComponent<BaseTutorialMask>();
        var container = Fill("Container", maskRoot);
        mask.Container = container.SceneObject;

        var dim = Fill("Dim", container).SceneObject.AddComponent<MaskCutout>();
        dim.Color = UiPalette.Backdrop.WithAlpha(0.78f);
        dim.Softness = 0.35f;
        dim.RaycastTarget = true;

        var window = Place("Window", container, new Vector2(0.5f), Vector2.Zero);
        var frame = Place("Frame", window, new Vector2(0.5f), WindowSize);
        dim.Window = frame;
        mask.BackgroundMaskWindowTransform = window;
        mask.BackgroundMaskFrameTransform = frame;

        // Invisible, over the window and the target under it: the only thing on screen that takes a press.
        var use = Place("UseButton", window, new Vector2(0.5f), new Vector2(WindowSize.X * HandScale.X, WindowSize.Y * HandScale.Y) * 0.85f,
            new Vector2(0f, -TutorialMaskView.WindowLift));
        var useImage = use.SceneObject.AddComponent<Image>();
        useImage.Color = Color.White.WithAlpha(0f);
        useImage.RaycastTarget = true;
        refs.UseButton = use.SceneObject.AddComponent<Button>();

        var hands = Place("Hands", container, new Vector2(0.5f), new Vector2(210f));
        mask.HandsContainer = hands;
        mask.HandsContainerRect = hands;
        mask.HandUp = Icon("HandUp", hands, IconKind.Hand, new Vector2(0.5f), 210f).SceneObject;
        mask.HandDown = Icon("HandDown", hands, IconKind.HandPressed, new Vector2(0.5f), 210f).SceneObject;
        mask.HandDown.SetActive(false);
        hands.SceneObject.SetActive(false);

        var arrows = Place("ArrowContainer", container, new Vector2(0.5f), new Vector2(170f));
        mask.ArrowContainer = arrows;
        mask.Arrow = Icon("Arrow", arrows, IconKind.Arrow, new Vector2(0.5f), 170f).SceneObject;
        mask.Arrow.SetActive(false);
        arrows.SceneObject.SetActive(false);

        refs.BaseTutorialMask = mask;
        refs.HandOffset = HandOffset;
        refs.Scale = HandScale;
        var view = root.SceneObject.AddComponent<TutorialMaskView>();
        view.ViewType = Views.TutorialMaskView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
