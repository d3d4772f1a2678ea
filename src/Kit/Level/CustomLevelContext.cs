namespace QVKit.Level;

/// <summary>Where a request for a chosen level came from.</summary>
public enum CustomLevelContext
{
    LevelComplete = 0,
    MainMenu = 1,
    Initialization = 2,
    ReplayAbandoned = 3,
}
