using QVKit.Frame;
using QVKit.LiveOps.JourneyOffer;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the journey's main view (its track, tier cells and join popup come later): it draws nothing, reports
/// each show, hides itself on the next frame so the popups queue runs on, forgets its track on a reset, and as the
/// purchase popup's listener records the cycle's purchase.
/// </summary>
public sealed class JourneyOfferViewStandIn : BaseUIViewController, IJourneyOfferView, IJourneyOfferPurchaseListener
{
    private bool _shown;

    public override void Show(object? model)
    {
        StandInRecording.Record<JourneyOfferViewStandIn>(nameof(Show));
        _shown = true;
        SceneObject.SetActive(true);
        if (JourneySystem.Find(Configs.SystemConfigs) is { } journey)
        {
            journey.RegisterViewHandler(this);
        }
    }

    public override void Hide()
    {
        _shown = false;
        SceneObject.SetActive(false);
        StandInRecording.Record<JourneyOfferViewStandIn>(nameof(Hide));
    }

    public override void Uninitialize()
    {
    }

    public void ResetProgress() => StandInRecording.Record<JourneyOfferViewStandIn>(nameof(ResetProgress));

    /// <summary>The purchase popup's buy succeeded: the cycle is bought.</summary>
    public void JourneyOfferPurchased()
    {
        StandInRecording.Record<JourneyOfferViewStandIn>(nameof(JourneyOfferPurchased));
        JourneySystem.Find(Configs.SystemConfigs)?.OnJourneyOfferPurchased();
    }

    protected override void Update()
    {
        if (!_shown)
        {
            return;
        }
        _shown = false;
        var registry = Configs.SystemConfigs;
        registry.UISystem.HideView(ViewType);
        registry.PopupSystem.ExecutePopupsQueue();
    }
}
