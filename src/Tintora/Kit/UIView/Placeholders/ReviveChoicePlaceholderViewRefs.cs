using Engine.UI.Widgets;
using QVKit.UICommon;

namespace QVKit.UIView.Placeholders;

/// <summary>References of the revive choice popup: its texts and its two answers.</summary>
public sealed class ReviveChoicePlaceholderViewRefs : BasePopUpViewRefs
{
    public AdaptiveText? Heading { get; set; }

    public AdaptiveText? Description { get; set; }

    public Button? ContinueButton { get; set; }

    public Button? CloseButton { get; set; }
}
