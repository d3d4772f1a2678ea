/*
 * Gives BaseLiveOpsFinishView its close button; left null, no click is hooked.
 */
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.LiveOps.Popups;

/// <summary>The finish popup's parts.</summary>
public abstract class BaseLiveOpsFinishViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }
}
