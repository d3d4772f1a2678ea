/*
 * Shows a level button's stars and fill bar, either at once from row data or as a timed animation.
 * Show binds the row and its handler and sets the final look directly, while PlayStarAnimation
 * first clears the stars and then schedules one delayed call per star. Those calls are kept in a
 * shared list, so ResetState or a new animation can cancel what is still pending. Taps go to the
 * handler given to Show.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>
/// A level button of the map with its stars: the first stars of the row show at once, and a return animation pops
/// them in one by one. Taps reach the cell unless the level is locked. Main thread.
/// </summary>
public sealed class SagaLevelView : BaseSagaLevelButtonView
{
    /// <summary>
    /// Holds the pending delayed calls. The stars' own scale tweens are not in it; they are killed
    /// through each star's transform.
    /// </summary>
    private readonly List<TweenHandle> _starTweens = [];
    private SagaGatedLevelButtonViewData _buttonViewData;
    private ISagaLevelButton? _buttonHandler;

    public SceneObject? StarsParent { get; set; }

    /// <summary>One star per possible star, left to right.</summary>
    public SceneObject[] ActiveStars { get; set; } = [];

    public SagaGatedMetaAnimationConfig AnimationConfig { get; set; } = new();

    /// <summary>The button's jump as each star lands.</summary>
    public StarImpactController? StarImpact { get; set; }

    public SagaGatedLevelButtonViewData ButtonViewData => _buttonViewData;

    /// <summary>Stars showing now.</summary>
    public int StarsShown => ActiveStars.Count(s => s.ActiveSelf);

    public void Show(SagaGatedLevelButtonViewData row, ISagaLevelButton handler)
    {
        _buttonViewData = row;
        _buttonHandler = handler;
        SceneObject.SetActive(true);
        Show(row.Level, row.ButtonState);
        ForceSetFillBar(row.IsFillBarActive, row.CanHaveFillBar);
        // Hides the whole star group at zero stars, including the empty outlines that the map's
        // template puts in it.
        StarsParent?.SetActive(row.Stars > 0);
        for (var i = 0; i < ActiveStars.Length; i++)
        {
            // With 2 stars, indexes 0 and 1 light up. A count above the array's length lights
            // every star.
            ActiveStars[i].SetActive(i < row.Stars);
        }
    }

    public override void OnButtonClick()
    {
        if (ButtonState != MetaSagaButtonState.Locked)
        {
            _buttonHandler?.OnLevelButtonClick();
        }
    }

    public override void ResetState()
    {
        base.ResetState();
        KillStarCalls();
        SetFill(0f);
        if (FillBarParent is not null)
        {
            FillBarParent.Alpha = 0f;
        }
        StarsParent?.SetActive(false);
        foreach (var star in ActiveStars)
        {
            ResetStar(star);
        }
    }

    /// <summary>The stars pop in one after another; <paramref name="onComplete"/> runs a moment after the last.</summary>
    public void PlayStarAnimation(int stars, Action? onComplete)
    {
        // Cancels an earlier run together with its completion call, so a restarted animation does
        // not report the old one as done.
        KillStarCalls();
        foreach (var star in ActiveStars)
        {
            ResetStar(star);
        }
        StarsParent?.SetActive(true);
        var count = Math.Clamp(stars, 0, ActiveStars.Length);
        var config = AnimationConfig;
        if (count == 0)
        {
            // With no stars to show, completion still comes after both pauses, 1 second with the
            // defaults, and not inside this call.
            _starTweens.Add(Tween.DelayedCall(config.PreStarAnimationDelay + config.PostStarAnimationDelay, () => onComplete?.Invoke()));
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var star = ActiveStars[i];
            var isLast = i == count - 1;
            // With the defaults and three stars, the last one lands at 1.1 seconds and onComplete
            // runs at 1.6.
            _starTweens.Add(Tween.DelayedCall(config.PreStarAnimationDelay + (config.DelayBtwStars * i), () =>
            {
                StarIn(star);
                StarImpact?.PlayImpactAnimation();
                if (isLast)
                {
                    // Added to the same list, so KillStarCalls also covers the pause after the
                    // last star.
                    _starTweens.Add(Tween.DelayedCall(config.PostStarAnimationDelay, () => onComplete?.Invoke()));
                }
            }));
        }
    }

    /// <summary>
    /// The two flags are independent: one decides whether the bar is visible, the other whether it
    /// is full or empty.
    /// </summary>
    private void ForceSetFillBar(bool isFillBarActive, bool canHaveFillBar)
    {
        if (FillBarParent is not null)
        {
            FillBarParent.Alpha = canHaveFillBar ? 1f : 0f;
        }
        SetFill(isFillBarActive ? 1f : 0f);
    }

    private void StarIn(SceneObject star)
    {
        star.SetActive(true);
        var t = star.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        t.TweenScale(new Vector3(1f, 1f, 1f), 0.35f).SetEase(Ease.OutBack).SetLink(star);
    }

    /// <summary>
    /// Leaves the scale at 1 because Show merely switches stars on and off; a star stopped in
    /// mid-pop would otherwise reappear too small.
    /// </summary>
    private static void ResetStar(SceneObject star)
    {
        star.Transform.KillTweens();
        star.Transform.LocalScale = Vector3.One;
        star.SetActive(false);
    }

    private void KillStarCalls()
    {
        foreach (var call in _starTweens)
        {
            call.Kill();
        }
        _starTweens.Clear();
    }
}
