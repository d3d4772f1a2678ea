using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>References of the delete-account popup's stand-in.</summary>
public sealed class DeleteStatePopupViewStandInRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }
}
