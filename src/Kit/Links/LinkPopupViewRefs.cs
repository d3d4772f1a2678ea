using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Links;

/// <summary>The parts of the link popup.</summary>
public sealed class LinkPopupViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? CopyButton { get; set; }

    /// <summary>The caption of the copy button, which reads "Copied!" for a moment after a copy.</summary>
    public AdaptiveText? CopyCaption { get; set; }

    public Label? AddressText { get; set; }
}
