namespace QVKit.LevelEnd;

/// <summary>Which way the star panel reached its rewards: three stars at once, or fewer after the replay offer.</summary>
public enum StarLevelCompleteViewContext
{
    AllStars = 0,
    LessStars = 1,
}
