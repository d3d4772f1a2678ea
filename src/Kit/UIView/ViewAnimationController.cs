/*
 * Plays a view's opening and closing as tween sequences. The opening methods call StartIn, put the
 * view in its starting pose at once and then tween to rest; the closing ones call StartOut, tween
 * away and invoke the callback on completion. Scaling methods return to the scale and alpha
 * recorded by the constructor, while slides take their resting position from the caller.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.UIView;

/// <summary>
/// Moves a view's body and dims its backdrop. It records the body's scale and the backdrop's alpha when made (the
/// resting values), so make it while the template rests. Every operation first kills the running sequence of its
/// kind (opening or closing) without completing it, so a replaced closing never calls back.
/// </summary>
public sealed class ViewAnimationController
{
    private readonly Image _overlay;
    private readonly RectTransform _container;
    private readonly Vector3 _localScale;
    private readonly float _overLayAlpha;
    private Sequence? _moveInSequence;
    private Sequence? _moveOutSequence;

    public ViewAnimationController(RectTransform rect, Image img)
    {
        _container = rect;
        _overlay = img;
        _localScale = rect.LocalScale;
        _overLayAlpha = img.Color.A;
    }

    public Vector3 RestingScale => _localScale;

    public float RestingOverlayAlpha => _overLayAlpha;

    /// <summary>
    /// Scale and fade run side by side after the same delay, so the sequence lasts the delay plus
    /// the longer of the two: with delay 0.1, scale 0.4 and fade 0.3 it ends at 0.5 seconds. The
    /// starting pose is set beforehand and so holds during the delay.
    /// </summary>
    public void MoveIn(Vector3 startScale, float scaleDuration, float fadeDuration, float delay, Ease ease)
    {
        StartIn();
        SetOverlayAlpha(0.5f);
        _container.LocalScale = startScale;
        _moveInSequence!
            .Append(_container.TweenScale(_localScale, scaleDuration).SetEase(ease).SetDelay(delay))
            .Join(FadeOverlay(_overLayAlpha, fadeDuration).SetEase(Ease.Linear).SetDelay(delay));
    }

    /// <summary>
    /// Fades the whole group instead of the backdrop, in half the scaling time: with a duration of
    /// 0.4 the group is opaque after 0.2 seconds while the body is still growing.
    /// </summary>
    public void MoveInAndFade(CanvasGroup group, Vector3 startScale, float duration, Ease ease, float delay)
    {
        StartIn();
        group.Alpha = 0f;
        _container.LocalScale = startScale;
        _moveInSequence!
            .Append(_container.TweenScale(_localScale, duration).SetEase(ease).SetDelay(delay))
            .Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, duration / 2f).SetDelay(delay));
    }

    public void MoveOut(Action? callback, Vector3 endScale, float fadeDuration, float scaleDuration, Ease ease)
    {
        StartOut();
        // Puts backdrop and body back to rest first, so a closing that interrupts an opening
        // starts from the full pose, not a half-grown one.
        SetOverlayAlpha(_overLayAlpha);
        _container.LocalScale = _localScale;
        _moveOutSequence!
            .Append(_container.TweenScale(endScale, scaleDuration).SetEase(ease))
            .Insert(0.1f, FadeOverlay(0.5f, fadeDuration).SetEase(Ease.Linear))
            .OnComplete(callback);
    }

    /// <summary>
    /// Despite its name, startPosition is where the slide ends; only its Y is used for the start.
    /// On a canvas 1080 wide, fromLeft starts the body at X -1080, otherwise at 1080.
    /// </summary>
    public void SlideIn(Vector2 startPosition, float duration, Ease ease, float delay, bool fromLeft)
    {
        StartIn();
        _container.AnchoredPosition = new Vector2(fromLeft ? -ScreenWidth : ScreenWidth, startPosition.Y);
        _moveInSequence!.Append(AnchoredTo(startPosition, duration).SetEase(ease).SetDelay(delay));
    }

    /// <summary>
    /// Here fromLeft picks the side the body leaves by: true sends it to the negative X. Y is kept
    /// from the current position.
    /// </summary>
    public void SlideOut(Action? callback, float duration, Ease ease, float delay, bool fromLeft)
    {
        StartOut();
        var end = new Vector2(fromLeft ? -ScreenWidth : ScreenWidth, _container.AnchoredPosition.Y);
        _moveOutSequence!.Append(AnchoredTo(end, duration).SetEase(ease).SetDelay(delay)).OnComplete(callback);
    }

    /// <summary>
    /// The body starts one canvas height down at the target's X and rises to startPosition, its
    /// resting place.
    /// </summary>
    public void SlideUp(Vector2 startPosition, float duration, Ease ease, float delay)
    {
        StartIn();
        _container.AnchoredPosition = new Vector2(startPosition.X, -ScreenHeight);
        _moveInSequence!.Append(AnchoredTo(startPosition, duration).SetEase(ease).SetDelay(delay));
    }

    public void SlideDown(Action? callback, float duration, Ease ease, float delay)
    {
        StartOut();
        var end = new Vector2(_container.AnchoredPosition.X, -ScreenHeight);
        _moveOutSequence!.Append(AnchoredTo(end, duration).SetEase(ease).SetDelay(delay)).OnComplete(callback);
    }

    // The screen's size in the canvas's own units, so a slide starts just off the visible area.
    private float ScreenWidth => _container.Canvas?.Size.X ?? 1080f;

    private float ScreenHeight => _container.Canvas?.Size.Y ?? 1920f;

    /// <summary>
    /// Must run before an opening method touches _moveInSequence, whose null-forgiving uses rely on
    /// the assignment made here.
    /// </summary>
    private void StartIn()
    {
        _moveInSequence?.Kill();
        _moveInSequence = Tween.Sequence().SetLink(_container.SceneObject);
    }

    private void StartOut()
    {
        _moveOutSequence?.Kill();
        _moveOutSequence = Tween.Sequence().SetLink(_container.SceneObject);
    }

    private Tweener FadeOverlay(float alpha, float duration) =>
        Tween.To(() => _overlay.Color.A, SetOverlayAlpha, alpha, duration);

    private Tweener AnchoredTo(Vector2 end, float duration) =>
        Tween.To(() => _container.AnchoredPosition, p => _container.AnchoredPosition = p, end, duration);

    /// <summary>
    /// Replaces only the alpha, so the backdrop keeps its tint through every fade.
    /// </summary>
    private void SetOverlayAlpha(float alpha) => _overlay.Color = _overlay.Color.WithAlpha(alpha);
}
