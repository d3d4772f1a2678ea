using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Streak;

/// <summary>The streak info screen's parts, set by its template.</summary>
public sealed class StreakInfoViewRefs : BasePopUpViewRefs
{
    public List<Image> CloudImgs { get; } = [];

    public Image? OuterRingColor { get; set; }

    public VerticalGradient? BgGradient { get; set; }

    public Button? CloseButton { get; set; }

    public Button? StartButton { get; set; }

    /// <summary>Colours for a held and a not-yet-held tier; the rows keep the second.</summary>
    public Color SelectedColor { get; set; } = Color.FromHex("#FFF4D6");

    public Color UnSelectedColor { get; set; } = Color.FromHex("#F2F5FC");

    public AdaptiveText? ProgressInfoText { get; set; }

    /// <summary>One text a tier, in tier order.</summary>
    public List<AdaptiveText> StreakTexts { get; } = [];

    /// <summary>One row background a tier, in tier order.</summary>
    public List<Image> TierRows { get; } = [];

    /// <summary>One icon row a tier: the power-ups the plane drops at that tier.</summary>
    public List<RectTransform> TierPowerups { get; } = [];

    public StreakSystem? StreakSystem { get; set; }
}
