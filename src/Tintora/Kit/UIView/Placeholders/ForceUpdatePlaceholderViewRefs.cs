using Engine.UI.Widgets;

namespace QVKit.UIView.Placeholders;

/// <summary>References of the update view's placeholder.</summary>
public sealed class ForceUpdatePlaceholderViewRefs : BasePopUpViewRefs
{
    public Button? UpdateButton { get; set; }
}
