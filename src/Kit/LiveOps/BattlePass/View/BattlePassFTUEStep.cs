/*
 * Initialize records where the arrow rests, and each later stop puts it back there, so it has to
 * run before Hide or AnimateIn. AnimateIn resets the arrow, pops the bubble in and starts the
 * endless bob from inside that sequence. Hide ends the bob at once, while AnimateOut shrinks the
 * bubble first and then calls Hide.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>One pointer bubble of the onboarding: it pops in, its arrow bobs along one axis, and it shrinks away.</summary>
public sealed class BattlePassFTUEStep : Component
{
    private BattlePassFTUEConfigs _viewConfigs = new();
    /// <summary>
    /// Held because the bob has no tween target, so killing by the arrow would not find it.
    /// </summary>
    private Tweener? _bob;
    /// <summary>
    /// Start point of the bob and the place the arrow returns to; it stays at zero if the arrow has
    /// no RectTransform.
    /// </summary>
    private Vector2 _arrowHome;

    public Image? Arrow { get; set; }

    public RectTransform? Floater { get; set; }

    public Axis FloatAxis { get; set; } = Axis.Vertical;

    public bool IsShown => Floater?.SceneObject.ActiveSelf == true;

    public void Initialize(BattlePassFTUEConfigs configs)
    {
        _viewConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        if (Arrow is { } arrow)
        {
            // Must be read while the arrow is at rest, since a position taken in mid-bob would
            // become the new resting place.
            _arrowHome = arrow.Transform is RectTransform rect ? rect.AnchoredPosition : Vector2.Zero;
        }
    }

    public void Hide()
    {
        Floater?.SceneObject.SetActive(false);
        StopArrow();
    }

    private void StopArrow()
    {
        // Two kills are needed: this one ends the bob, and the one by target below ends an alpha
        // fade on the arrow. The position is reset afterwards so that no running bob moves it
        // again.
        _bob?.Kill();
        _bob = null;
        if (Arrow is { } arrow)
        {
            Tween.Kill(arrow);
            if (arrow.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = _arrowHome;
            }
        }
    }

    public void AnimateIn()
    {
        if (Floater is not { } bubble)
        {
            return;
        }
        StopArrow();
        // The arrow stays invisible while the bubble grows and fades in during the last 0.1
        // seconds.
        SetArrowAlpha(0f);
        bubble.SceneObject.SetActive(true);
        bubble.KillTweens();
        bubble.LocalScale = Vector3.Zero;
        // Grows to 1.1 in 0.2 seconds, then settles at 1 in 0.1. The bob starts through a callback
        // at the peak, as a separate tween, because its endless loop could not finish as a part of
        // this sequence.
        Tween.Sequence()
            .Append(bubble.TweenScale(1.1f, 0.2f).SetEase(Ease.OutQuad))
            .AppendCallback(Bob)
            .Append(bubble.TweenScale(1f, 0.1f).SetEase(Ease.OutSine))
            .Join(Tween.Custom(0f, 1f, 0.1f, SetArrowAlpha).SetTarget(Arrow))
            .SetLink(SceneObject);
    }

    private void Bob()
    {
        if (Arrow?.Transform is not RectTransform rect)
        {
            return;
        }
        var offset = FloatAxis == Axis.Vertical ? new Vector2(0f, _viewConfigs.MoveDistance) : new Vector2(_viewConfigs.MoveDistance, 0f);
        // Runs between the resting place and one offset from it, never to the other side. With the
        // default 22 units and 0.45 seconds, a full trip there and back takes 0.9 seconds.
        _bob = Tween.Custom(_arrowHome, _arrowHome + offset, _viewConfigs.Duration, p => rect.AnchoredPosition = p)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
    }

    public void AnimateOut()
    {
        if (Floater is not { } bubble)
        {
            return;
        }
        bubble.KillTweens();
        // Fades the arrow while shrinking to 0.9, then shrinks to nothing, 0.3 seconds in all. The
        // arrow keeps bobbing until Hide runs at the end.
        Tween.Sequence()
            .Append(Tween.Custom(1f, 0f, 0.1f, SetArrowAlpha).SetTarget(Arrow))
            .Join(bubble.TweenScale(0.9f, 0.1f).SetEase(Ease.InSine))
            .Append(bubble.TweenScale(0f, 0.2f).SetEase(Ease.InQuad))
            .OnComplete(Hide)
            .SetLink(SceneObject);
    }

    private void SetArrowAlpha(float alpha)
    {
        if (Arrow is { } arrow)
        {
            arrow.Color = arrow.Color.WithAlpha(alpha);
        }
    }
}
