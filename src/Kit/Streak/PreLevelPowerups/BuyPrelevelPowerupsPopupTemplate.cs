using System.Numerics;
using Engine;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The power-up purchase popup's template: the kit's purchase popup with the power-up in its halo, the message naming
/// it, and the coin and advertisement buttons with the amount each gives.
/// </summary>
public static class BuyPrelevelPowerupsPopupTemplate
{
    private static readonly Vector2 PopupSize = new(900f, 1100f);

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BuyPrelevelPowerupPopup);
        var refs = root.SceneObject.AddComponent<BuyPrelevelPowerupsPopupViewRefs>();
        var parts = PurchasePopupLook.Build(root, PopupSize, LocalizedTextKeys.BuyPrelevelPowerupPopup_Heading, LocalizedTextKeys.BuyPrelevelPowerupPopup_Message,
            LocalizedTextKeys.BuyPrelevelPowerupPopup_Amount, IconKind.Rocket, buttons);
        parts.Popup.BindTapToClose(refs);
        refs.ShadowImage = parts.Shadow;
        refs.PrelevelPowerupImage = parts.Picture;
        refs.MessageText = parts.Message;
        refs.PayButton = parts.PayButton;
        refs.PayButtonCostText = parts.PayCost;
        refs.PayButtonAmountText = parts.PayAmount;
        refs.ViewRVButton = parts.RvButton;
        refs.RVButtonAmountText = parts.RvAmount;
        refs.CurrencyView = parts.CurrencyView;
        refs.RewardAnimationController = parts.RewardAnimationController;

        var view = root.SceneObject.AddComponent<BuyPrelevelPowerupsPopupView>();
        view.ViewType = Views.BuyPrelevelPowerupPopup;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
