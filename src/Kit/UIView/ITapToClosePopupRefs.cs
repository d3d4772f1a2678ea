using Engine.UI.Widgets;
using QVKit.UICommon;

namespace QVKit.UIView;

/// <summary>References of a popup with a header, a close button and a backdrop that closes it when tapped.</summary>
public interface ITapToClosePopupRefs
{
    AdaptiveText? HeaderText { get; set; }

    Button? CloseButton { get; set; }

    /// <summary>The area outside the popup.</summary>
    Button? TapOverlay { get; set; }
}
