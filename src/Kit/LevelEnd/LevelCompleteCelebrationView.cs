using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Level.Flow;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>
/// The short celebration right after a won level: a banner pops in among bursting sparkles, and after the configured
/// delay the flow's callback runs once. It never hides itself. The delay is a delayed call of the tween engine.
/// </summary>
public sealed class LevelCompleteCelebrationView : BaseFullScreenView<LevelCompleteCelebrationViewRefs>
{
    private LevelCompleteCelebrationViewData? _data;
    private DelayedCall? _pending;

    public override void Show(object? model)
    {
        base.Show(model);
        _data = model as LevelCompleteCelebrationViewData;
        var onHide = _data?.OnHide;
        _pending?.Kill();
        _pending = Tween.DelayedCall(ViewRefs.LevelCompleteCelebrationViewDelay, () => onHide?.Invoke());
        Burst();
    }

    private void Burst()
    {
        if (ViewRefs.Banner is { } banner)
        {
            banner.KillTweens();
            banner.LocalScale = new Vector3(0.3f);
            banner.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack, 2.4f);
        }
        for (var i = 0; i < ViewRefs.Sparkles.Count; i++)
        {
            var sparkle = ViewRefs.Sparkles[i];
            sparkle.KillTweens();
            sparkle.LocalScale = Vector3.Zero;
            sparkle.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutBack).SetDelay(0.15f + 0.05f * i);
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }
}
