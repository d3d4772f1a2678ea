#if DEBUG
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Look;

namespace QVKit.Development.Debugging;

/// <summary>
/// A pointer graphic for recording advertising footage: it follows the mouse on its canvas and plays its press
/// animation at every click, so recorded play shows where the player touches. Development builds only; placed by
/// <see cref="InstallIfAsked"/> when TINTORA_DEV_CREATIVE_POINTER=1.
/// </summary>
public sealed class MouseCreative : Component
{
    public const string Variable = "TINTORA_DEV_CREATIVE_POINTER";
    public const string DownTrigger = "Down";

    /// <summary>The canvas the pointer lives on.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Screen pixels added to the mouse position; only x and y count.</summary>
    public Vector3 Offset { get; set; }

    public StateAnimator? Animator { get; set; }

    /// <summary>The pointer's place in the canvas's local space, as of this frame.</summary>
    public Vector2 Pos { get; private set; }

    /// <summary>How often "Down" fired, for tests and scripted runs.</summary>
    public int Presses { get; private set; }

    public static MouseCreative? InstallIfAsked()
    {
        if (!Runtime.Current.Application.IsDevelopmentBuild || Environment.GetEnvironmentVariable(Variable) != "1")
        {
            return null;
        }
        return Create(Engine.UI.UiSystem.Current.OverlayCanvas, new Vector3(10f, -20f, 0f));
    }

    /// <summary>The pointer under <paramref name="canvas"/>: a soft white dot with a ring that pulses out on "Down".</summary>
    public static MouseCreative Create(Canvas canvas, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = RectTransform.Create(nameof(MouseCreative), canvas.RectTransform);
        root.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        root.SizeDelta = new Vector2(120f);
        var ripple = UiNodes.Rounded(UiNodes.Place("Ripple", root, new Vector2(0.5f), new Vector2(120f)), new Color(1f, 1f, 1f, 0f), 60f);
        var dot = UiNodes.Rounded(UiNodes.Place("Dot", root, new Vector2(0.5f), new Vector2(64f)), new Color(1f, 1f, 1f, 0.85f), 32f);
        UiNodes.Rounded(UiNodes.Place("Core", root, new Vector2(0.5f), new Vector2(30f)), new Color(0.42f, 0.39f, 0.88f, 0.9f), 15f);
        var animator = root.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(DownTrigger, new Timeline(DownTrigger)
            .Float(0f, 0.35f, s => ripple.RectTransform.LocalScale = new Vector3(s, s, 1f), 0.5f, 1.7f, Ease.OutCubic)
            .Float(0f, 0.35f, a => ripple.Color = new Color(1f, 1f, 1f, a), 0.8f, 0f, Ease.OutQuad)
            .Float(0f, 0.18f, s => dot.RectTransform.LocalScale = new Vector3(s, s, 1f), 0.8f, 1f, Ease.OutBack));
        var pointer = root.SceneObject.AddComponent<MouseCreative>();
        pointer.Canvas = canvas;
        pointer.Offset = offset;
        pointer.Animator = animator;
        return pointer;
    }

    protected override void Update()
    {
        if (Canvas is null)
        {
            return;
        }
        var screen = Input.PointerPosition + new Vector2(Offset.X, Offset.Y);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(Canvas.RectTransform, screen, out var local, Canvas.Camera))
        {
            Pos = local;
            Transform.Position = Canvas.RectTransform.TransformPoint(new Vector3(local, 0f));
        }
        if (Input.GetPointerDown())
        {
            Presses++;
            Animator?.SetTrigger(DownTrigger);
        }
    }
}
#endif
