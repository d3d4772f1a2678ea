namespace QVKit.LiveOps.PirateQuest;

/// <summary>The snapshot of a run the quest hands its views.</summary>
public sealed class PirateQuestData : BaseLiveOpsData
{
    public LiveOpsStates CurrentState { get; set; }

    public int Streak { get; set; }

    public int Participants { get; set; }

    /// <summary>The grand prize before it is shared.</summary>
    public int TotalReward { get; set; }

    public int TotalLevels { get; set; }

    /// <summary>Revives left.</summary>
    public int TriesLeft { get; set; }

    public void UpdateData(LiveOpsStates currentState, int streak, int participants, int totalReward, int totalLevels, int triesLeft)
    {
        CurrentState = currentState;
        Streak = streak;
        Participants = participants;
        TotalReward = totalReward;
        TotalLevels = totalLevels;
        TriesLeft = triesLeft;
    }
}
