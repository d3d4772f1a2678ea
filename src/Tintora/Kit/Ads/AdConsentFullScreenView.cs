using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>
/// Asks before the first interstitial: play on with ads, or buy no-ads from the bundle card when the offer registry
/// has one. Both buttons hide the screen and play the ad; the hide callback runs once per show.
/// </summary>
public sealed class AdConsentFullScreenView : BaseFullScreenView<AdConsentFullScreenViewRefs>
{
    private AdConsentFullScreenDataModel? _model;

    public AdConsentFullScreenDataModel? Model => _model;

    public override void Show(object? model)
    {
        base.Show(model);
        _model = model as AdConsentFullScreenDataModel;
        if (ViewRefs.PlayWithAdsButton is { } play)
        {
            play.Interactable = true;
        }
    }

    /// <summary>Either button: the feedback, the screen goes, the ad plays.</summary>
    public void PlayWithAdsClicked()
    {
        var model = _model;
        _model = null;
        if (model is null)
        {
            return;
        }
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(Views.AdConsentFullScreenView);
        model.OnHideCallBack?.Invoke();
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
        ViewRefs.PlayWithAdsButton?.OnClick.AddListener(PlayWithAdsClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(PlayWithAdsClicked);
    }
}
