using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.IAP.PurchaseViews;

public sealed class PurchaseFailedViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? OkayButton { get; set; }
}
