namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The quest screen's timings, in seconds.</summary>
public sealed class PirateQuestViewConfigs
{
    /// <summary>The path's scroll to the new streak after a won level.</summary>
    public float LevelCompleteAutoScrollDuration { get; set; } = 0.35f;

    /// <summary>From the crowd's hop onto a checkpoint to the checkpoint panel.</summary>
    public float CheckpointReachedShowDelay { get; set; } = 0.8f;

    /// <summary>From the grand prize's step to the top bar sliding out.</summary>
    public float ClaimRewardsTopHudOutAnimDelay { get; set; } = 3.5f;

    /// <summary>From the grand prize's step to the claim view.</summary>
    public float ClaimRewardsViewDelay { get; set; } = 4f;

    /// <summary>From the claim view to the screen hiding itself.</summary>
    public float PQViewHideDelayOnReward { get; set; } = 3.5f;

    /// <summary>The restart panel's wait after the very first level was lost for good.</summary>
    public float FirstLevelFinalFailRestartDelay { get; set; } = 1.5f;
}
