namespace QVKit.Analytics;

/// <summary>The events that context providers can add parameters to.</summary>
public enum AnalyticsEventId
{
    LevelStart = 0,
    LevelFail = 1,
    LevelStep = 2,
    LevelComplete = 3,
    LevelAbandoned = 4,
    BoosterUsed = 5,
    IAP = 6,
    UIInteraction = 7,
}
