/*
 * Holds the coin popup's widgets; each may be null, and the view skips a missing one when binding
 * buttons or setting the header.
 */
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace Tintora.Board.ExitGates.UI.CoinBlockPopup;

public sealed class CoinBlockPopupViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? PayButton { get; set; }

    /// <summary>The area outside the popup.</summary>
    public Button? TapOverlay { get; set; }

    public AdaptiveText? HeaderText { get; set; }
}
