namespace QVKit.LiveOps.PirateQuest;

/// <summary>What the quest's states call on the quest.</summary>
public interface IPirateQuest : IBaseLiveOps
{
    /// <summary>The enabled flag read at start-up.</summary>
    bool IsEnabled { get; }

    /// <summary>The run's time had run out when the game started.</summary>
    bool ExpiredDuringInitialize { get; }

    /// <summary>Anchors the current state's window at <paramref name="startTime"/> (UTC) and stores its start.</summary>
    void UpdateTime(DateTime startTime);

    void LogEventFinished(PirateQuestEventFinishedStatus status);

    void DiscardCurrentEventProgress();

    /// <summary>The run's time ran out.</summary>
    void OnInProgressTimeEnd()
    {
    }
}
