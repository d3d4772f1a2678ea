namespace QVKit.Level.Flow;

/// <summary>The live-event progress a won level of one difficulty is worth.</summary>
public sealed record ProgressFromDifficulty
{
    public ProgressFromDifficulty()
    {
    }

    public ProgressFromDifficulty(LevelDifficultyType levelDifficulty, int progress)
    {
        LevelDifficulty = levelDifficulty;
        Progress = progress;
    }

    public LevelDifficultyType LevelDifficulty { get; init; }

    public int Progress { get; init; }
}
