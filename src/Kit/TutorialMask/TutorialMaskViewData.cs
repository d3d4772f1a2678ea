using System.Numerics;

namespace QVKit.TutorialMask;

/// <summary>The model of the tutorial mask view: who asked, and whether a hand or an arrow points (with the arrow's offset).</summary>
public sealed class TutorialMaskViewData
{
    public ITutorialMaskView? MaskHandler { get; set; }

    public TutorialAnimationType AnimationType { get; set; } = TutorialAnimationType.Hand;

    public Vector3 ArrowOffset { get; set; }

    /// <summary>Where the hand stands from the window, when the target differs in shape from the default one.</summary>
    public Vector3? HandOffset { get; set; }

    /// <summary>The window's scale, when the target differs in size from the default one.</summary>
    public Vector3? Scale { get; set; }
}
