namespace QVKit.LiveOps.PirateQuest;

/// <summary>When the quest screen opens by itself after a won level.</summary>
public sealed class PirateQuestAutoShowConfig
{
    public bool CanAutoShowViewOnLevelComplete { get; set; }

    public AutoFullScreenMode AutoFullScreenMode { get; set; }

    /// <summary>Every this many steps, for <see cref="AutoFullScreenMode.EveryNth"/>.</summary>
    public int AutoShowInterval { get; set; }
}
