using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.MainMenu;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The pre-level screen's parts, set by its template.</summary>
public sealed class PreLevelPowerUpsViewRefs : BasePopUpViewRefs
{
    public List<Image> CloudImgs { get; } = [];

    public List<Image> DividerImgs { get; } = [];

    /// <summary>The ring round the streak's plane.</summary>
    public Image? OuterRingColor { get; set; }

    /// <summary>The streak panel's shade.</summary>
    public VerticalGradient? BgColor { get; set; }

    public Image? LoadingBarBg { get; set; }

    public Button? StartButton { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public AdaptiveText? AdaptiveLevelText { get; set; }

    public Image? StreakImage { get; set; }

    public Image? StreakFillBar { get; set; }

    public SceneObject? HardIcon { get; set; }

    public SceneObject? SuperHardIcon { get; set; }

    public RocketPowerupUseView? Powerup1 { get; set; }

    public ExtraTimePowerupUseView? Powerup2 { get; set; }

    public BasePlayButton? PlayButtonView { get; set; }

    /// <summary>One plane a plane index: 0 without a tier, then one a tier.</summary>
    public List<SceneObject> StreakPlanes { get; } = [];
}
