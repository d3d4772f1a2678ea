namespace QVKit.MainMenu;

/// <summary>What the saga play button offers: the next level, a replay for stars, or a level already done.</summary>
public enum SagaPlayButtonState
{
    Play = 0,
    Replay = 1,
    Completed = 2,
}
