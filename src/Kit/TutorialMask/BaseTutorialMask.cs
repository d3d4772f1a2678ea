using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.TutorialMask;

/// <summary>
/// The reusable tutorial mask: dims the screen except for a soft round window over one point, and points at it with
/// a tapping hand or a swinging arrow. The window closes in from ten times its size. A show always stops what an
/// earlier show started, so at most one pointer routine runs; the routines run on this component's object, which
/// stays active while <see cref="Container"/> comes and goes. Features with a mask of their own derive from it.
/// </summary>
public class BaseTutorialMask : Component
{
    /// <summary>The window's scale when it starts closing in: larger than the screen.</summary>
    public const float OpenScale = 10f;
    public const float HandUpSeconds = 0.75f;
    public const float HandDownSeconds = 0.5f;
    public const float ArrowSwingSeconds = 0.5f;

    private Routine? _handRoutine;
    private Routine? _arrowRoutine;
    private Vector3? _arrowRest;
    private bool _IsTutorialActive;

    /// <summary>Positions the window.</summary>
    public RectTransform? BackgroundMaskWindowTransform { get; set; }

    /// <summary>Its scale sets the window's size.</summary>
    public Transform? BackgroundMaskFrameTransform { get; set; }

    /// <summary>The whole mask; active while a tutorial shows.</summary>
    public SceneObject? Container { get; set; }

    public RectTransform? HandsContainer { get; set; }

    public RectTransform? HandsContainerRect { get; set; }

    public SceneObject? HandUp { get; set; }

    public SceneObject? HandDown { get; set; }

    public RectTransform? ArrowContainer { get; set; }

    public SceneObject? Arrow { get; set; }

    /// <summary>The arrow's horizontal swing either side of its rest position.</summary>
    public float ArrowMoveDistance { get; set; } = 20f;

    public bool IsTutorialActive => _IsTutorialActive;

    public bool IsHandRunning => _handRoutine is { IsRunning: true };

    public bool IsArrowRunning => _arrowRoutine is { IsRunning: true };

    /// <summary>The window's local position.</summary>
    public Vector3 MaskPosition => BackgroundMaskWindowTransform?.LocalPosition ?? Vector3.Zero;

    /// <summary>The window's anchored position, z = 0.</summary>
    public Vector3 MaskAnchoredPosition =>
        BackgroundMaskWindowTransform is { } window ? new Vector3(window.AnchoredPosition, 0f) : Vector3.Zero;

    public virtual void Initialize() => HideTutorial();

    public void TutorialCompleted() => HideTutorial();

    /// <summary>Opens the window over <paramref name="maskPosition"/> with the hand at the window plus <paramref name="handOffset"/>.</summary>
    public virtual void ShowTutorial(Vector3 maskPosition, Vector3 handOffset, Vector3 scale, float duration, bool showHand)
    {
        SetAnchored(BackgroundMaskWindowTransform, maskPosition);
        SetAnchored(HandsContainer, maskPosition + handOffset);
        ShowTutorial(scale, duration, showHand);
    }

    /// <summary>Opens the window where it already is.</summary>
    public void ShowTutorial(Vector3 scale, float duration, bool showHand)
    {
        StopPointers();
        Container?.SetActive(true);
        CloseIn(scale, duration, () =>
        {
            if (showHand && SceneObject.ActiveInHierarchy)
            {
                HandsContainer?.SceneObject.SetActive(true);
                StopHand();
                _handRoutine = StartRoutine(HandRoutine());
            }
        });
        _IsTutorialActive = true;
    }

    /// <summary>Opens the window over <paramref name="maskPosition"/> with the arrow at the window plus <paramref name="arrowOffset"/>.</summary>
    public void ShowTutorialWithArrow(Vector3 maskPosition, Vector3 arrowOffset, Vector3 scale, float duration)
    {
        StopPointers();
        Container?.SetActive(true);
        SetAnchored(BackgroundMaskWindowTransform, maskPosition);
        SetAnchored(ArrowContainer, maskPosition + arrowOffset);
        FaceTheWindow(arrowOffset);
        HandsContainer?.SceneObject.SetActive(false);
        ArrowContainer?.SceneObject.SetActive(true);
        CloseIn(scale, duration, () =>
        {
            if (SceneObject.ActiveInHierarchy)
            {
                StopArrow();
                _arrowRoutine = StartRoutine(ArrowRoutine());
            }
        });
        _IsTutorialActive = true;
    }

    /// <summary>The arrow (drawn pointing right) turns to point from where it stands at the window it shows.</summary>
    private void FaceTheWindow(Vector3 arrowOffset)
    {
        if (ArrowContainer is not { } arrows)
        {
            return;
        }
        var toWindow = new Vector2(-arrowOffset.X, -arrowOffset.Y);
        if (toWindow.LengthSquared() < 1f || toWindow.X > 0f && MathF.Abs(toWindow.Y) < 1f)
        {
            (arrows.LocalScale, arrows.LocalRotation) = (Vector3.One, Quaternion.Identity);
        }
        else if (MathF.Abs(toWindow.Y) < 1f)
        {
            // Straight to the left: mirrored, so its shine stays on top.
            (arrows.LocalScale, arrows.LocalRotation) = (new Vector3(-1f, 1f, 1f), Quaternion.Identity);
        }
        else
        {
            (arrows.LocalScale, arrows.LocalRotation) = (Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(toWindow.Y, toWindow.X)));
        }
    }

    public void HideTutorial()
    {
        Container?.SetActive(false);
        StopPointers();
        _IsTutorialActive = false;
    }

    private void CloseIn(Vector3 scale, float duration, Action onClosed)
    {
        if (BackgroundMaskFrameTransform is not { } frame)
        {
            onClosed();
            return;
        }
        // A show while the window still closes in restarts it: the earlier tween must not start a second pointer.
        frame.KillTweens();
        frame.LocalScale = new Vector3(OpenScale);
        frame.TweenScale(scale, duration).SetEase(Ease.OutCubic).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).OnComplete(onClosed);
    }

    private void StopPointers()
    {
        StopHand();
        StopArrow();
    }

    private void StopHand()
    {
        if (_handRoutine is null)
        {
            return;
        }
        StopRoutine(_handRoutine);
        _handRoutine = null;
        HandsContainer?.SceneObject.SetActive(false);
    }

    private void StopArrow()
    {
        if (_arrowRoutine is null)
        {
            return;
        }
        StopRoutine(_arrowRoutine);
        _arrowRoutine = null;
        if (Arrow is { } arrow)
        {
            arrow.Transform.KillTweens();
            // Back to rest, so the next show swings about the same point instead of where this one stopped.
            if (_arrowRest is { } rest)
            {
                arrow.Transform.LocalPosition = rest;
            }
            arrow.SetActive(false);
        }
        ArrowContainer?.SceneObject.SetActive(false);
    }

    private IEnumerator HandRoutine()
    {
        var up = new WaitForSecondsRealtime(HandUpSeconds);
        var down = new WaitForSecondsRealtime(HandDownSeconds);
        while (true)
        {
            HandUp?.SetActive(true);
            HandDown?.SetActive(false);
            yield return up;
            HandUp?.SetActive(false);
            HandDown?.SetActive(true);
            yield return down;
        }
    }

    private IEnumerator ArrowRoutine()
    {
        if (Arrow is not { } arrow)
        {
            yield break;
        }
        arrow.SetActive(true);
        _arrowRest ??= arrow.Transform.LocalPosition;
        var rest = _arrowRest.Value;
        var pause = new WaitForSecondsRealtime(ArrowSwingSeconds);
        while (true)
        {
            // Each swing takes as long as the wait beside it, so the arrow never rests.
            Swing(arrow.Transform, rest.X + ArrowMoveDistance);
            yield return pause;
            Swing(arrow.Transform, rest.X - ArrowMoveDistance);
            yield return pause;
        }
    }

    private static void Swing(Transform arrow, float x) =>
        arrow.TweenLocalMoveX(x, ArrowSwingSeconds).SetEase(Ease.InOutSine).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);

    private static void SetAnchored(RectTransform? rect, Vector3 position)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }
}
