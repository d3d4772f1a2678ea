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

    /// <summary>How many levels above the lock streak a long quest keeps scrollable.</summary>
    public int MinScrollerStepCount { get; set; } = 9;

    /// <summary>Quests with at most this many levels are compact: never scrollable.</summary>
    public int DisabledScrollMinStepCount { get; set; } = 15;

    /// <summary>Automatic scrolls only happen once the current stone stands higher than this in the layout.</summary>
    public int AutoScrollDistanceThreshold { get; set; } = 200;

    /// <summary>Automatic scrolls put the current stone this far above the viewport's bottom.</summary>
    public float AutoScrollStepBottomOffset { get; set; } = 450f;
}
