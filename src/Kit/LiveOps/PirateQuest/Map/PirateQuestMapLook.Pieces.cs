/*
 * Builds the map's single pieces from plain rounded shapes: the stepping stone and three props, a
 * rock, a wreck and a fish. Each builder creates a root without a parent, adds the view component,
 * draws the shapes in the piece's own units and returns the scene object, leaving placing and
 * scaling to the caller. The stone is the involved one: its view is given references to its parts,
 * and StoneAnimator turns its movements into named states that act directly on those parts. The
 * props share Foam, which draws their water and registers it with the view.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

public static partial class PirateQuestMapLook
{
    private static SceneObject BuildStone()
    {
        // Drawn in its own units; the map scales the stone down to fit a screen of them.
        var root = RectTransform.Create("PirateQuestStep");
        root.SizeDelta = StoneSize;
        var step = root.SceneObject.AddComponent<PirateQuestStepView>();
        var visual = Place("Visual", root, new Vector2(0.5f), StoneSize);
        // The drawing goes under this inner node, which the animator moves and fades. The fall
        // points, tap area and floater target hang from the outer visual node instead, so they
        // hold still while the stone bobs or sinks.
        var animated = Fill("Animated", visual);
        var group = animated.SceneObject.AddComponent<CanvasGroup>();
        // Here and in the stone's body the corner radius is half the height, which makes the ends
        // full half circles; change a height and its radius must follow.
        var water = Rounded(Place("Ripple", animated, new Vector2(0.5f), new Vector2(500f, 190f), new Vector2(0f, -96f)), new Color(1f, 1f, 1f, 0.3f), 95f);
        var shadow = Rounded(Place("Shadow", animated, new Vector2(0.5f), new Vector2(440f, 170f), new Vector2(0f, -90f)), new Color(0.05f, 0.2f, 0.35f, 0.35f), 85f);
        var back = Rounded(Place("BackShadow", animated, new Vector2(0.5f), new Vector2(470f, 300f), new Vector2(0f, -40f)), new Color(0.05f, 0.2f, 0.35f, 0.3f), 150f);
        var body = Place("Stone", animated, new Vector2(0.5f), StoneSize);
        // The side reaches down to -162 and the top face only to -91, so a band of 71 units stays
        // visible below the top and gives the stone its thickness.
        Shade(Rounded(Place("Side", body, new Vector2(0.5f), new Vector2(432f, 260f), new Vector2(0f, -32f)), Color.White, 130f),
            Color.FromHex("#8C9BB0"), Color.FromHex("#65758C"));
        var top = Rounded(Place("Top", body, new Vector2(0.5f), new Vector2(408f, 226f), new Vector2(0f, 22f)), Color.White, 113f);
        Shade(top, Color.FromHex("#FFFFFF"), Color.FromHex("#C8D2E0"));
        Rounded(Place("Shine", body, new Vector2(0.5f), new Vector2(190f, 44f), new Vector2(-60f, 88f)), new Color(1f, 1f, 1f, 0.6f), 22f);
        var caption = Label(Place("Number", body, new Vector2(0.5f), new Vector2(360f, 190f), new Vector2(0f, 22f)), 140f, Color.FromHex("#4A5A78"), bold: true);
        // The points lie just off the stone: the outer pair at 250 is past the side's half width
        // of 216, the lower pair at -175 is below its foot at -162.
        foreach (var p in new[] { new Vector2(-250f, -120f), new Vector2(250f, -120f), new Vector2(-130f, -175f), new Vector2(130f, -175f) })
        {
            step.FallPoints.Add(Place("FallPoint", visual, new Vector2(0.5f), Vector2.Zero, p));
        }
        step.VisualRoot = visual;
        step.Caption = caption;
        step.StepImage = top;
        step.WaterImage = water;
        step.StepWaterShadowImg = shadow;
        step.StepBackShadowImg = back.SceneObject;
        // The whole stone takes the tap that opens its floater; a drag still scrolls the map.
        var spot = Place("FloaterSpot", visual, new Vector2(0.5f), new Vector2(420f, 300f));
        // The shape is fully transparent and exists for its raycast, which gives the button
        // something to be hit on.
        Rounded(spot, Color.Clear, 150f, raycast: true);
        var floaterButton = root.SceneObject.AddComponent<View.PirateQuestFloaterButton>();
        floaterButton.Button = spot.SceneObject.AddComponent<Button>();
        floaterButton.Rect = Place("FloaterTarget", visual, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 110f));
        step.PirateQuestFloaterButton = floaterButton;
        // This comes last because the states capture the group and the top image. The sink times
        // are read from Config now, so giving the step another config later does not change
        // timelines already built.
        step.Animator = StoneAnimator(animated, group, top, step.Config);
        return root.SceneObject;
    }

    /// <summary>The stone's idle bobs, its two sinks and the grey of a lost run, as animator states.</summary>
    private static StateAnimator StoneAnimator(RectTransform animated, CanvasGroup group, Image top, PirateQuestStepConfig config)
    {
        var animator = animated.SceneObject.AddComponent<StateAnimator>();
        // Unscaled time keeps the stones moving while the game's time scale is slowed or zero.
        animator.UnscaledTime = true;
        void Y(float y) => animated.LocalPosition = new Vector3(0f, y, 0f);
        // Position and opacity run together: t 0.5 gives 75 units down at half opacity, t 1 gives
        // 150 down and invisible. Under the InQuad ease, half of the duration is t 0.25, so the
        // stone has then dropped just 37.5.
        void Sink(float t)
        {
            Y(-150f * t);
            group.Alpha = 1f - t;
        }
        // One full sine turn starts and ends at height 0, so the loop has no jump; the peak of 7
        // comes at 0.55 seconds. Setting alpha in every idle tick brings back a stone that a sink
        // had left transparent.
        animator.AddState(PirateQuestStepView.Idle1Trigger, new Timeline(PirateQuestStepView.Idle1Trigger) { Loop = true }
            .Add(0f, 2.2f, t => { Y(7f * MathF.Sin(t * MathF.Tau)); group.Alpha = 1f; }));
        // A different period and a negative sign make this bob start downwards, so stones in the
        // two idle states do not move in step.
        animator.AddState(PirateQuestStepView.Idle2Trigger, new Timeline(PirateQuestStepView.Idle2Trigger) { Loop = true }
            .Add(0f, 2.6f, t => { Y(-6f * MathF.Sin(t * MathF.Tau)); group.Alpha = 1f; }));
        animator.AddState(PirateQuestStepView.DownTrigger, new Timeline(PirateQuestStepView.DownTrigger)
            .Add(0f, config.DefaultSinkAnimationDuration, Sink, Ease.InQuad));
        animator.AddState(PirateQuestStepView.FastDownTrigger, new Timeline(PirateQuestStepView.FastDownTrigger)
            .Add(0f, config.FastSinkAnimationDuration, Sink, Ease.InQuad));
        var grey = Color.FromHex("#9AA3AE");
        // The blend starts from the image's present colour and reads it again at every tick, so
        // the steps build on each other and the grey comes sooner than a straight fade; t 1 lands
        // on it. Height is not set in this state.
        animator.AddState(PirateQuestStepView.DeadTrigger, new Timeline(PirateQuestStepView.DeadTrigger)
            .Add(0f, 0.3f, t => { top.Color = Color.LerpUnclamped(top.Color, grey, t); group.Alpha = 1f; }));
        return animator;
    }

    /// <summary>
    /// Makes a cluster of three overlapping boulders over one patch of foam. Moss is a child of its
    /// boulder and sized from it, so a new entry in the list needs no other change.
    /// </summary>
    private static SceneObject BuildRock()
    {
        var root = RectTransform.Create("PirateQuestRock");
        root.SizeDelta = new Vector2(230f, 170f);
        var view = root.SceneObject.AddComponent<PirateQuestPropView>();
        Foam(view, root, new Vector2(260f, 70f), new Vector2(0f, -60f));
        foreach (var (x, y, w, h) in new[] { (-55f, -10f, 130f, 120f), (45f, -25f, 110f, 90f), (5f, 25f, 100f, 110f) })
        {
            var rock = Place("Rock", root, new Vector2(0.5f), new Vector2(w, h), new Vector2(x, y));
            // The radius is 45 percent of the shorter side, for example 54 for the 130 by 120
            // boulder, so flat stretches remain and it does not become a pill.
            Shade(Rounded(rock, Color.White, MathF.Min(w, h) * 0.45f), Color.FromHex("#A4ADBD"), Color.FromHex("#6C778A"));
            Rounded(Place("Moss", rock, new Vector2(0.5f, 1f), new Vector2(w * 0.6f, 22f), new Vector2(0f, -16f)), Color.FromHex("#7FC77A"), 11f);
        }
        return root.SceneObject;
    }

    /// <summary>
    /// Makes a broken ship from an upright mast and a sail and hull that lean opposite ways. The
    /// patch and the plank are children of sail and hull, so they tilt along with them.
    /// </summary>
    private static SceneObject BuildWreck()
    {
        var root = RectTransform.Create("PirateQuestWreck");
        root.SizeDelta = new Vector2(260f, 220f);
        var view = root.SceneObject.AddComponent<PirateQuestPropView>();
        Foam(view, root, new Vector2(290f, 70f), new Vector2(0f, -78f));
        Rounded(Place("Mast", root, new Vector2(0.5f), new Vector2(18f, 190f), new Vector2(-10f, 40f)), Color.FromHex("#7A4E2A"), 8f);
        var sail = Place("Sail", root, new Vector2(0.5f), new Vector2(120f, 100f), new Vector2(-10f, 70f));
        // Angles are in radians: -0.18 is about 10 degrees one way, and the hull's 0.12 about 7
        // degrees the other.
        sail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.18f);
        Shade(Rounded(sail, Color.White, 16f), Color.FromHex("#FFF6E3"), Color.FromHex("#E6D3B0"));
        Rounded(Place("Patch", sail, new Vector2(0.5f), new Vector2(40f, 40f), new Vector2(10f, -8f)), Color.FromHex("#C9504A"), 20f);
        var hull = Place("Hull", root, new Vector2(0.5f), new Vector2(240f, 80f), new Vector2(0f, -40f));
        hull.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f);
        Shade(Rounded(hull, Color.White, 36f), Color.FromHex("#A8713F"), Color.FromHex("#6E4424"));
        Rounded(Place("Plank", hull, new Vector2(0.5f), new Vector2(190f, 10f), new Vector2(0f, 8f)), new Color(0.3f, 0.17f, 0.08f, 0.5f), 5f);
        return root.SceneObject;
    }

    /// <summary>
    /// Makes a fish that faces right, with the eye at x 42 and the tail at -58; mirroring it means
    /// changing the sign of both, and of the body's offset.
    /// </summary>
    private static SceneObject BuildFish()
    {
        var root = RectTransform.Create("PirateQuestFish");
        root.SizeDelta = new Vector2(150f, 90f);
        var view = root.SceneObject.AddComponent<PirateQuestPropView>();
        Foam(view, root, new Vector2(160f, 34f), new Vector2(0f, -40f));
        var tail = Place("Tail", root, new Vector2(0.5f), new Vector2(56f, 56f), new Vector2(-58f, 0f));
        // An eighth of a turn stands the square on its corner as a diamond. Its inner corner
        // reaches under the body, whose left end is at -50, so no gap shows between them.
        tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(tail, Color.FromHex("#FF8A3D"), 12f);
        Shade(Rounded(Place("Body", root, new Vector2(0.5f), new Vector2(120f, 74f), new Vector2(10f, 0f)), Color.White, 37f),
            Color.FromHex("#FFB457"), Color.FromHex("#FF7A2E"));
        Rounded(Place("Stripe", root, new Vector2(0.5f), new Vector2(16f, 60f), new Vector2(0f, 0f)), new Color(1f, 1f, 1f, 0.8f), 8f);
        Rounded(Place("Eye", root, new Vector2(0.5f), new Vector2(18f, 18f), new Vector2(42f, 10f)), Color.FromHex("#2B2D42"), 9f);
        return root.SceneObject;
    }

    /// <summary>The white water round a prop; it follows the map's water state.</summary>
    private static void Foam(PirateQuestPropView view, RectTransform root, Vector2 size, Vector2 position)
    {
        // The builders call this before adding their own shapes, which makes the foam the root's
        // first child, ahead of the pieces that stand in it.
        var foam = Place("WaterParticles", root, new Vector2(0.5f), size, position);
        Rounded(foam, new Color(1f, 1f, 1f, 0.45f), size.Y * 0.5f);
        // Registering the object is what lets the view switch it; foam that is drawn but not added
        // here would ignore the water state.
        view.WaterParticles.Add(foam.SceneObject);
    }
}
