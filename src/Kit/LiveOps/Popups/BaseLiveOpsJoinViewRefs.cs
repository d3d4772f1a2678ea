using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.Popups;

/// <summary>The join popup's parts.</summary>
public abstract class BaseLiveOpsJoinViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    public Button? JoinButton { get; set; }

    public AdaptiveText? TimerText { get; set; }

    /// <summary>Filled by the event's own view.</summary>
    public AdaptiveText? JoinInfoText { get; set; }

    public BaseLiveOpsSystem? LiveOpsSystem { get; set; }
}
