using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.Gameplay.Tutorial;

/// <summary>
/// A pointing hand that fades in over its block and keeps sweeping toward the block's gate, up or down, with a
/// tap ring under the fingertip. Real time.
/// </summary>
public sealed class GameplayTutorialHand : Component
{
    /// <summary>How far one sweep carries the hand, in canvas units.</summary>
    public const float GestureDistance = 150f;

    private const float GestureSeconds = 0.9f;

    private Tweener? _fade;
    private Tweener? _gesture;

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The part that sweeps; the hand's own rectangle stays over the block.</summary>
    public RectTransform? Pose { get; set; }

    /// <summary>Which way the hand sweeps: toward a gate above the block, or below it.</summary>
    public bool UpGesture { get; set; } = true;

    public float FadeDuration { get; set; } = 0.35f;

    /// <summary>The gesture this hand plays, "UpGesture" or "DownGesture".</summary>
    public string GestureName => UpGesture ? "UpGesture" : "DownGesture";

    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        SetActive(true);
        Fade(1f, null);
        PlayGesture();
    }

    public void Hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            IsShown = false;
            return;
        }
        IsShown = false;
        Fade(0f, () =>
        {
            StopGesture();
            SetActive(false);
        });
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            _fade?.Kill();
            _fade = null;
            StopGesture();
        }
        SceneObject.SetActive(active);
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        StopGesture();
    }

    private void Fade(float to, Action? done)
    {
        _fade?.Kill();
        if (CanvasGroup is not { } group)
        {
            done?.Invoke();
            return;
        }
        if (to > 0f)
        {
            group.Alpha = 0f;
        }
        _fade = Tween.To(() => group.Alpha, a => group.Alpha = a, to, FadeDuration).SetEase(Ease.InSine)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).OnComplete(() =>
            {
                _fade = null;
                done?.Invoke();
            });
    }

    private void PlayGesture()
    {
        StopGesture();
        if (Pose is not { } pose)
        {
            return;
        }
        var sweep = UpGesture ? GestureDistance : -GestureDistance;
        pose.AnchoredPosition = Vector2.Zero;
        _gesture = Tween.Custom(0f, 1f, GestureSeconds, t =>
            {
                // Out along the sweep, a short hold at its end, then a jump back to the block.
                var along = MathF.Min(1f, t / 0.75f);
                pose.AnchoredPosition = new Vector2(0f, sweep * Easing.Evaluate(Ease.InOutSine, along));
            })
            .SetLoops(-1).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
    }

    private void StopGesture()
    {
        _gesture?.Kill();
        _gesture = null;
        if (Pose is { } pose)
        {
            pose.AnchoredPosition = Vector2.Zero;
        }
    }
}
