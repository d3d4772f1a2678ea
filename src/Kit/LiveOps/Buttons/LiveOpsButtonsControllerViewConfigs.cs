namespace QVKit.LiveOps.Buttons;

/// <summary>The live-event buttons' timings, in seconds of real time.</summary>
public sealed class LiveOpsButtonsControllerViewConfigs
{
    public float DelayPerBtnAnimations { get; set; } = 1f;

    public float DelayPerNotificationBadge { get; set; } = 0.5f;

    public float LoopResetDelay { get; set; } = 2.2f;

    public float PostCollectionSequenceDelay { get; set; } = 1.7f;
}
