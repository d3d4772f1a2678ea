/*
 * Widget references for the delete confirmation, which hooks clicks to four and greys the fifth; a
 * null one is skipped.
 */
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.StateSaving;

public sealed class DeleteStatePopupViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? DeleteButton { get; set; }

    public Button? ReturnButton { get; set; }

    public Button? TapOverlay { get; set; }

    public BaseButton? DeleteBaseButton { get; set; }
}
