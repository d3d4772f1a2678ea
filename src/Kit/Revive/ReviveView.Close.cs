using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Revive;

public sealed partial class ReviveView
{
    private const float HoldFadeOutDuration = 0.3f;
    private const float HoldFadeInDuration = 0.2f;

    /// <summary>
    /// Close walks on one step a press: the lost life on its own panel (when configured), then the other progress-loss
    /// warnings, and only then gives the level up. Ignored while a revive is being paid.
    /// </summary>
    public void OnCloseClicked()
    {
        if (_isReviving || _viewContext is not { } context)
        {
            return;
        }
        PlayButtonImpact();
        _tween?.Kill();
        _tween = null;
        var refs = ViewRefs;
        var lives = Configs.SystemConfigs.LivesSystem;
        if (refs.ReviveViewConfigs.CanShowLivesWarningSeperately && !_lifeWarningShown && !lives.IsInfiniteLivesActive
            && refs.ReviveContainer is { } revive && refs.LivesWarningContainer is { } livesPanel)
        {
            _tween = PanelSlide.Swap(revive, livesPanel, _livesContainerDefaultPos, refs.WarningConfigs);
            _lifeWarningShown = true;
            return;
        }
        if (refs.LivesWarningContainer is { } panel)
        {
            panel.SceneObject.SetActive(_lifeWarningShown);
            panel.LocalPosition = _livesContainerDefaultPos;
        }
        if (Configs.SystemConfigs.WarningSystem.CanShowWarnings && refs.WarningView is { } warnings)
        {
            var front = _lifeWarningShown ? refs.LivesWarningContainer : refs.ReviveContainer;
            if (front is not null)
            {
                warnings.ShowWarning(front);
            }
        }
        else
        {
            context.RejectCallback();
            AnimateOut(Close);
        }
        Analytics.LogUIInteraction("revive_view", "close_clicked", "revive_view", "button");
    }

    public void OnHold() => FadeContainer(0f, HoldFadeOutDuration);

    public void OnRelease() => FadeContainer(1f, HoldFadeInDuration);

    public void Reset() => FadeContainer(1f, 0f);

    /// <summary>Fades the backdrop and panels (at once for no duration); they take touches only while fully there.</summary>
    private void FadeContainer(float alpha, float duration)
    {
        if (ViewRefs.Container is not { } group)
        {
            return;
        }
        Tween.Kill(group);
        if (duration <= 0f)
        {
            group.Alpha = alpha;
        }
        else
        {
            Fade(group, alpha, duration);
        }
        group.Interactable = alpha >= 1f;
    }

    private static void Fade(Engine.UI.CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetTarget(group)
            .SetLink(group.SceneObject);
}
