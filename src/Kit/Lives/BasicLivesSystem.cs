namespace QVKit.Lives;

/// <summary>The plain variant: every start takes a life (even while infinite lives run, which give it back later), every win returns one.</summary>
public sealed class BasicLivesSystem : BaseLivesSystem
{
    public override bool CanReplayOnLevelFail => CanPlay;

    public override void StartGame() => DeductLives(1);

    public override void CompleteGame() => AddLives(1);

    /// <summary>A fail, a restart or going home gives back the life a start took under infinite lives.</summary>
    public override void AddLifeForInifiniteLives()
    {
        if (IsInfiniteLivesActive)
        {
            AddLives(1);
        }
    }
}
