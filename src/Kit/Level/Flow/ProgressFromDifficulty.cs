namespace QVKit.Level.Flow;

/// <summary>The live-event progress a won level of one difficulty is worth.</summary>
public sealed record ProgressFromDifficulty(LevelDifficultyType LevelDifficulty, int Progress);
