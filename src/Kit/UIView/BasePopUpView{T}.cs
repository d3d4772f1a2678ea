/*
 * Runs the base life cycle first and the themed frame second, both on show and on hide, so
 * AnimateIn has already been called when the frame is shown. Overlay and container are each
 * optional, and the steps for a missing one are skipped.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.UIView;

/// <summary>A popup: its frame follows the theme while shown, and it opens by growing over a darkening backdrop.</summary>
public abstract class BasePopUpView<T> : BaseUIViewController<T>
    where T : BasePopUpViewRefs
{
    public override void Show(object? model)
    {
        base.Show(model);
        ViewRefs.PopupView?.Show();
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.PopupView?.Hide();
    }

    protected override void AnimateIn()
    {
        // Without installed configs the defaults of a new PopUpViewConfigs apply.
        var c = Configs.IsInstalled ? Configs.ViewConfigs.PopUpViewConfigs : new PopUpViewConfigs();
        var overlay = ViewRefs.Overlay;
        var container = ViewRefs.ContainerRect;
        if (overlay is not null)
        {
            // Stops a fade left from an earlier show, so two tweens never write the same alpha.
            Tween.Kill(overlay);
        }
        if (container is not null)
        {
            container.KillTweens();
        }
        if (overlay is not null)
        {
            // This tween works through two lambdas, so SetTarget is what lets the Tween.Kill above
            // find it next time.
            Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), c.BasePopupOverlayFade, c.BasePopupOverlayFadeDuration)
                .SetEase(Ease.OutQuad)
                .SetTarget(overlay)
                .SetLink(overlay.SceneObject);
        }
        if (container is not null)
        {
            // The container keeps its scale from the last show, so growth needs this reset.
            container.LocalScale = new Vector3(c.BasePopupInitialScale);
            container.TweenScale(c.BasePopupScale, c.BasePopupAnimationDuration).SetEase(c.BasePopupEaseOut);
        }
        if (overlay is not null)
        {
            overlay.Color = overlay.Color.WithAlpha(c.BasePopupOverlayInitialFade);
        }
    }

    public override void AnimateOut(Action? onComplete) => onComplete?.Invoke();
}
