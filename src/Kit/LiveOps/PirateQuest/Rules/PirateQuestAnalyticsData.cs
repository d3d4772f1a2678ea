namespace QVKit.LiveOps.PirateQuest;

/// <summary>The run's progress as the quest's analytics report it; <see cref="HasSnapShot"/> marks values frozen at a fail.</summary>
public readonly record struct PirateQuestAnalyticsData(bool HasSnapShot, int RemainingTime, int CheckPointId, int Streak, int Participants, int TriesLeft);
