using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.Meta;

/// <summary>
/// A part of a map cell with the fill bar that links it to the cell below: the bar's fill, its fill from empty and
/// its fade out. Main thread.
/// </summary>
public abstract class BaseSagaFillBarView : Component
{
    private TweenHandle? _fillTween;

    public Image? FillBar { get; set; }

    public CanvasGroup? FillBarParent { get; set; }

    public float FillAmount => FillBar?.FillAmount ?? 0f;

    /// <summary>How the bar fills: its length, curve and wait, from the part's own configs.</summary>
    protected abstract (float Duration, Ease Ease, float Delay) FillBarTiming { get; }

    public void PlayFillBarAnimation(Action? onComplete)
    {
        KillFill();
        SetFill(0f);
        var (duration, ease, delay) = FillBarTiming;
        _fillTween = Tween.To(() => FillAmount, SetFill, 1f, duration)
            .SetEase(ease)
            .SetDelay(delay)
            .SetLink(SceneObject)
            .OnComplete(onComplete);
    }

    public void AnimateOutFillBar()
    {
        if (FillBarParent is not { } group)
        {
            return;
        }
        Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f).SetEase(Ease.Linear).SetDelay(0.1f).SetLink(SceneObject);
    }

    public void HideView() => SceneObject.SetActive(false);

    protected void SetFill(float amount)
    {
        if (FillBar is not null)
        {
            FillBar.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    protected void KillFill()
    {
        _fillTween?.Kill();
        _fillTween = null;
    }
}
