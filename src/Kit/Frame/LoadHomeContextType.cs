namespace QVKit.Frame;

/// <summary>Why the home screen is loaded; modules choose their popups by it.</summary>
public enum LoadHomeContextType
{
    None = 0,
    Initialize = 1,
    HomeClicked = 2,
    LevelFail = 3,
    LevelComplete = 4,
    PrelevelBoosters = 5,
    NavHomeClicked = 6,
}
