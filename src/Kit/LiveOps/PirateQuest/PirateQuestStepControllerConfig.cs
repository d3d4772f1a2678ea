namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest map's stone settings: how stones are sized and spaced, and how many fit on one screen.</summary>
public sealed class PirateQuestStepControllerConfig
{
    /// <summary>Horizontal margin on each side of the path.</summary>
    public float StepContainerInnerPadding { get; set; } = 150f;

    /// <summary>The vertical gap between stones assumed when the stone scale is chosen.</summary>
    public float MinSpacingY { get; set; } = 235f;

    /// <summary>The vertical step is at most the scale times this.</summary>
    public float MaxSpacingY { get; set; } = 500f;

    public float MaxUniformScale { get; set; } = 1f;

    /// <summary>Stones that fit on one screen.</summary>
    public int VisibleStepCount { get; set; } = 15;
}
