using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.IAP.PurchaseViews;

public sealed class PurchaseFailedViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? OkayButton { get; set; }

    /// <summary>The warning halo over the message, coloured by the theme.</summary>
    public Engine.UI.RectTransform? Halo { get; set; }
}
