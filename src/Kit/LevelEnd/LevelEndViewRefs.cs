using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>References of a level-end popup: its header, and NEXT and HOME.</summary>
public abstract class LevelEndViewRefs : BasePopUpViewRefs
{
    public AdaptiveText? HeaderText { get; set; }

    public AdaptiveText? NextButtonText { get; set; }

    public Button? NextButton { get; set; }

    public Button? HomeButton { get; set; }
}
