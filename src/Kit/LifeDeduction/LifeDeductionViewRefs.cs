using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;
using QVKit.Warnings;

namespace QVKit.LifeDeduction;

/// <summary>The life-loss popup's parts, set by its template.</summary>
public sealed class LifeDeductionViewRefs : BasePopUpViewRefs
{
    /// <summary>What a leave costs (the lives counter); slides away when the warnings come in.</summary>
    public RectTransform? LifeContainer { get; set; }

    public AdaptiveText? Title { get; set; }

    public Button? ReplayButton { get; set; }

    public Button? CloseButton { get; set; }

    public Button? ResumeButton { get; set; }

    public Button? HomeButton { get; set; }

    public Image? HeartShadow { get; set; }

    public SceneObject? ReplayButtonParent { get; set; }

    public SceneObject? HomeButtonParent { get; set; }

    public WarningView? WarningView { get; set; }

    public SceneObject? Blocker { get; set; }
}
