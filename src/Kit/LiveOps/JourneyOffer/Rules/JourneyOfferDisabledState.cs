using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>Switched off: its views close and the popups queue runs on; the next start-up resolves the state again.</summary>
public sealed class JourneyOfferDisabledState : JourneyOfferState
{
    public JourneyOfferDisabledState() => Key = LiveOpsStates.Disabled;

    public override void EnterState()
    {
        _Handler.EventFinished();
        if (!Configs.IsInstalled)
        {
            return;
        }
        var registry = Configs.SystemConfigs;
        var hid = false;
        foreach (var view in new[] { Views.JourneyOfferView, Views.JourneyOfferPurchaseView, Views.JourneyOfferInfoView })
        {
            if (registry.UISystem.IsViewActive(view))
            {
                registry.UISystem.HideView(view);
                hid = true;
            }
        }
        if (hid)
        {
            registry.PopupSystem.ExecutePopupsQueue();
        }
    }
}
