using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.ForceUpdate;

/// <summary>References of the update popup: its one button and the header picture the theme may replace.</summary>
public sealed class ForceUpdateViewRefs : BasePopUpViewRefs
{
    public Button? UpdateButton { get; set; }

    public Image? HeaderImage { get; set; }
}
