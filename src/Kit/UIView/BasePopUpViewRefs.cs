using QVKit.UICommon;

namespace QVKit.UIView;

/// <summary>References of a popup: also its themed frame.</summary>
public abstract class BasePopUpViewRefs : BaseUIViewRefs
{
    public PopupView? PopupView { get; set; }
}
