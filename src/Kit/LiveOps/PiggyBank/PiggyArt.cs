using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// The piggy drawn in code from soft rounded shapes: a pink body with a coin slot, ears, snout, eyes, legs and a curly
/// tail. It is laid out for a square of <c>size</c> and scales with it; its animator plays the piggy's states.
/// </summary>
public static class PiggyArt
{
    public const string IdleState = "PiggyIdle";
    public const string FullState = "PiggyFull";
    public const string BreakState = "Break";
    public const string JumpTrigger = "Jump";
    public const string IdleTrigger = "Idle";

    public static readonly Color Pink = Color.FromHex("#FF9EC2");
    public static readonly Color PinkDark = Color.FromHex("#E86A9A");
    public static readonly Color PinkLight = Color.FromHex("#FFC9DC");
    public static readonly Color Ink = Color.FromHex("#5A2340");

    /// <summary>The piggy in a square of <paramref name="size"/>; the body is the returned rectangle's first child "Body".</summary>
    public static RectTransform Build(string name, Transform parent, Vector2 anchor, float size, Vector2 position = default)
    {
        var root = Place(name, parent, anchor, new Vector2(size), position);
        var u = size / 100f;
        Vector2 V(float x, float y) => new(x * u, y * u);

        var figure = Place("Figure", root, new Vector2(0.5f), new Vector2(size));
        Rounded(Place("Shadow", figure, new Vector2(0.5f), V(70f, 9f), V(0f, -40f)), new Color(0.25f, 0.05f, 0.15f, 0.18f), 4.5f * u);
        // Legs behind the body.
        foreach (var x in new[] { -22f, -8f, 10f, 24f })
        {
            var leg = Rounded(Place("Leg", figure, new Vector2(0.5f), V(12f, 16f), V(x, -30f)), PinkDark, 5f * u);
            Shade(leg, Pink, PinkDark);
        }
        // The tail: two overlapping rings at the back.
        Ring(figure, V(-41f, 6f), 9f * u, 2.6f * u);
        Ring(figure, V(-46f, 11f), 6f * u, 2.4f * u);
        // Ears behind the head.
        Ear(figure, V(10f, 27f), 0.35f, u);
        Ear(figure, V(27f, 24f), -0.25f, u);

        var body = Place("Body", figure, new Vector2(0.5f), V(84f, 64f), V(0f, 0f));
        Shade(Rounded(Fill("Face", body), Color.White, 32f * u), PinkLight, Pink);
        Rounded(Place("Belly", body, new Vector2(0.5f, 0f), V(56f, 18f), V(-4f, 5f)), new Color(1f, 1f, 1f, 0.18f), 9f * u);
        Rounded(Place("Shine", body, new Vector2(0.5f, 1f), V(38f, 9f), V(-10f, -7f)), new Color(1f, 1f, 1f, 0.55f), 4.5f * u);
        // The coin slot on the back.
        Rounded(Place("Slot", body, new Vector2(0.5f, 1f), V(22f, 5f), V(-8f, -3.5f)), Ink.WithAlpha(0.75f), 2.5f * u);

        // Eyes and cheeks.
        foreach (var x in new[] { 12f, 28f })
        {
            Rounded(Place("Eye", figure, new Vector2(0.5f), V(7f, 8.5f), V(x, 10f)), Ink, 3.5f * u);
            Rounded(Place("Glint", figure, new Vector2(0.5f), V(2.6f, 2.6f), V(x + 1.4f, 12f)), Color.White, 1.3f * u);
        }
        Rounded(Place("Cheek", figure, new Vector2(0.5f), V(9f, 5f), V(8f, -2f)), Color.FromHex("#FF7FA8").WithAlpha(0.55f), 2.5f * u);
        // The snout with its nostrils.
        var snout = Place("Snout", figure, new Vector2(0.5f), V(22f, 16f), V(38f, -2f));
        Shade(Rounded(Fill("Face", snout), Color.White, 8f * u), Color.FromHex("#FFB3CF"), PinkDark);
        Rounded(Place("NostrilL", snout, new Vector2(0.5f), V(4f, 6f), V(-4f, 0f)), Ink.WithAlpha(0.8f), 2f * u);
        Rounded(Place("NostrilR", snout, new Vector2(0.5f), V(4f, 6f), V(4f, 0f)), Ink.WithAlpha(0.8f), 2f * u);
        return root;
    }

    /// <summary>A coin sprite the size of <paramref name="size"/>.</summary>
    public static Image Coin(string name, Transform parent, Vector2 anchor, float size, Vector2 position = default) =>
        Icon(name, parent, IconKind.Coin, anchor, size, position);

    /// <summary>
    /// The piggy's animator: idle breathing, a full piggy's wobble, the jump and, for the break, a shake, a swell and a
    /// burst that leaves it gone (the next break starts it whole again). Unscaled time, so a paused game still animates
    /// its screens.
    /// </summary>
    public static StateAnimator Animate(RectTransform piggy)
    {
        var figure = (RectTransform)piggy.SceneObject.Transform.GetChild(0);
        var group = figure.SceneObject.AddComponent<CanvasGroup>();
        var animator = piggy.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        void Scale(Vector3 s) => figure.LocalScale = s;
        void Turn(float a) => figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        animator.AddState(IdleState, new Timeline(IdleState) { Loop = true }
            .Vector(0f, 1.2f, Scale, Vector3.One, new Vector3(1.03f, 0.98f, 1f), Ease.InOutSine)
            .Vector(1.2f, 1.2f, Scale, new Vector3(1.03f, 0.98f, 1f), Vector3.One, Ease.InOutSine));
        animator.AddState(IdleTrigger, new Timeline(IdleTrigger)
            .Vector(0f, 0.2f, Scale, figure.LocalScale, Vector3.One, Ease.OutQuad)
            .Float(0f, 0.2f, Turn, 0f, 0f));
        animator.AddState(FullState, new Timeline(FullState) { Loop = true }
            .Float(0f, 0.12f, Turn, 0f, 0.08f, Ease.OutQuad)
            .Float(0.12f, 0.24f, Turn, 0.08f, -0.08f, Ease.InOutSine)
            .Float(0.36f, 0.12f, Turn, -0.08f, 0f, Ease.OutQuad)
            .Vector(0.48f, 0.9f, Scale, Vector3.One, new Vector3(1.05f, 0.97f, 1f), Ease.InOutSine)
            .Vector(1.38f, 0.9f, Scale, new Vector3(1.05f, 0.97f, 1f), Vector3.One, Ease.InOutSine));
        var up = new Vector3(0.92f, 1.1f, 1f);
        var squash = new Vector3(1.12f, 0.88f, 1f);
        animator.AddState(JumpTrigger, new Timeline(JumpTrigger) { Loop = true }
            .Vector(0f, 0.12f, Scale, Vector3.One, squash, Ease.OutQuad)
            .Vector(0.12f, 0.18f, Scale, squash, up, Ease.OutQuad)
            .Vector(0.3f, 0.2f, Scale, up, Vector3.One, Ease.OutBack)
            .Float(0.5f, 1.5f, _ => { }, 0f, 1f));
        animator.AddState(BreakState, new Timeline(BreakState)
            .Float(0f, 0.01f, a => group.Alpha = a, 1f, 1f)
            .Float(0f, 0.08f, Turn, 0f, 0.12f)
            .Float(0.08f, 0.08f, Turn, 0.12f, -0.12f)
            .Float(0.16f, 0.08f, Turn, -0.12f, 0.12f)
            .Float(0.24f, 0.08f, Turn, 0.12f, 0f)
            .Vector(0.32f, 0.35f, Scale, Vector3.One, new Vector3(1.3f), Ease.OutQuad)
            .Vector(0.67f, 0.25f, Scale, new Vector3(1.3f), new Vector3(1.6f), Ease.InQuad)
            .Float(0.67f, 0.25f, a => group.Alpha = a, 1f, 0f));
        return animator;
    }

    private static void Ring(Transform parent, Vector2 position, float radius, float width)
    {
        var ring = Place("Tail", parent, new Vector2(0.5f), new Vector2(radius * 2f), position);
        Rounded(Fill("Outer", ring), PinkDark, radius);
        Rounded(Fill("Inner", ring, width, width, width, width), Pink, radius - width);
    }

    private static void Ear(Transform parent, Vector2 position, float angle, float u)
    {
        var ear = Place("Ear", parent, new Vector2(0.5f), new Vector2(18f * u, 18f * u), position);
        ear.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.785f + angle);
        Shade(Rounded(Fill("Face", ear), Color.White, 5f * u), Pink, PinkDark);
        Rounded(Fill("Inner", ear, 4f * u, 4f * u, 4f * u, 4f * u), Color.FromHex("#FF7FA8"), 3f * u);
    }
}
