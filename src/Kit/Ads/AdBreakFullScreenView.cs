/*
 * Keeps the notice up with one pending delayed call, which hides the screen and then runs the
 * model's callback. A new Show replaces that call and Hide kills it, so hiding early drops the
 * callback.
 */
using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>The "ad break" notice before an interstitial: it stays its duration of real time, then hides and plays the ad.</summary>
public sealed class AdBreakFullScreenView : BaseFullScreenView<AdBreakFullScreenViewRefs>
{
    private AdBreakFullScreenDataModel? _model;
    private DelayedCall? _call;

    public override void Show(object? model)
    {
        base.Show(model);
        _call?.Kill();
        _model = model as AdBreakFullScreenDataModel;
        // Captured so the call runs the callback of its own show, even if _model is replaced
        // meanwhile.
        var data = _model;
        _call = Tween.DelayedCall(data?.AdBreakViewDuration ?? 0f, () =>
        {
            // Cleared first, so Hide does not kill the call that is now running.
            _call = null;
            Configs.SystemConfigs.UISystem.HideView(Views.AdBreakView);
            data?.OnHideCallBack?.Invoke();
        }, ignoreTimeScale: true);
    }

    public override void Hide()
    {
        _call?.Kill();
        _call = null;
        base.Hide();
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
