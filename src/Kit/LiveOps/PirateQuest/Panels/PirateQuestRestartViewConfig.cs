using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The restart panel's timings and its revive button's colour per revive kind.</summary>
public sealed class PirateQuestRestartViewConfig
{
    public float ShowAnimDuration { get; set; } = 0.3f;

    /// <summary>How far the panel drops when it leaves after a revive.</summary>
    public float ReviveExitOffsetY { get; set; } = 1500f;

    public UIColor FreeReviveButtonColor { get; set; } = UIColor.Green;

    public UIColor RVReviveButtonColor { get; set; } = UIColor.Purple;

    public UIColor CoinReviveButtonColor { get; set; } = UIColor.Orange;
}
