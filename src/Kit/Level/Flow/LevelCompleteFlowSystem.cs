namespace QVKit.Level.Flow;

/// <summary>
/// The complete flow of the basic saga maps: every win counts at once for the streak and the live events, the live
/// events weighted by the level's difficulty, then the base flow leads to the level-complete screen or the next level.
/// </summary>
public sealed class LevelCompleteFlowSystem : BaseLevelCompleteFlowSystem
{
    public override void InitiateFlow()
    {
        LevelCompleteSuccess();
        base.InitiateFlow();
    }

    public override void LevelCompleteSuccess()
    {
        base.LevelCompleteSuccess();
        IncreamentLiveOpsProgressBasedOnDifficulty();
    }
}
