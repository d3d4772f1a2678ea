namespace QVKit.Level.Difficulty;

/// <summary>The splash's model: which banner to show and what to run when the splash is done.</summary>
public sealed record LevelDifficultyViewModel(LevelDifficultyType Difficulty, Action OnHidden);
