using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest map scroller's settings: its rubber band, its bottom limit and its scroll timings.</summary>
public sealed class PirateQuestScrollerViewConfigs
{
    /// <summary>Elastic range while dragging = viewport height × this.</summary>
    public float OverscrollViewportPercent { get; set; } = 0.15f;

    /// <summary>Strength of the rubber band.</summary>
    public float OverscrollRubber { get; set; } = 0.55f;

    /// <summary>Seconds of the scroll the scroll-to-current button starts.</summary>
    public float ScrollToCurrentDuration { get; set; } = 1f;

    /// <summary>Highest scroll position: how far the world may be pushed up past its bottom.</summary>
    public float BottomScrollLimit { get; set; } = 300f;

    /// <summary>Seconds of the snap back after an over-drag.</summary>
    public float RestSnapDuration { get; set; } = 0.25f;

    public Ease ScrollToLevelEase { get; set; } = Ease.InOutSine;

    public Ease RestSnapEase { get; set; } = Ease.OutCubic;
}
