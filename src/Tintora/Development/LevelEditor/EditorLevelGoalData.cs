namespace Tintora.Development.LevelEditor;

/// <summary>Goals edited in the level properties; they live only in the editor's record.</summary>
public sealed class EditorLevelGoalData
{
    public bool HasPrimaryGoal { get; set; }

    public LevelGoal PrimaryGoal { get; set; } = new();

    public bool HaveSecondaryGoals { get; set; }

    public List<LevelGoal> SecondaryGoals { get; set; } = [];
}
