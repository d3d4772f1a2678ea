using Engine;
using Engine.Effects;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>The parts of the building screen.</summary>
public sealed class MetaUpgradeViewRefs : BaseFullScreenViewRefs
{
    public RectTransform? ViewContainer { get; set; }

    /// <summary>A soft band of the world's ground colour at the bottom of the screen.</summary>
    public VerticalGradient? GroundFade { get; set; }

    public RectTransform? Header { get; set; }

    public RectTransform? Footer { get; set; }

    public RectTransform? MetaBanner { get; set; }

    /// <summary>The world's progress.</summary>
    public Image? FillBar { get; set; }

    /// <summary>The share of the currency still to spend.</summary>
    public Image? UpgradeButtonFill { get; set; }

    public Label? ProgressText { get; set; }

    public Label? MetaName { get; set; }

    public Label? MetaCurrencyText { get; set; }

    public RectTransform? UpgradeButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>On the world stage: the burst over a built object, and the world's sparkles.</summary>
    public ParticleSystem? ConfettiParticles { get; set; }

    public ParticleSystem? WorldParticles { get; set; }

    public ParticleSystem? WorldCompleteParticles { get; set; }

    /// <summary>The "world complete" ribbon, with the moves "In" and "Out".</summary>
    public RectTransform? WorldCompleteAnimator { get; set; }
}
