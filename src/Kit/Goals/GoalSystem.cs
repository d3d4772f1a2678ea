/*
 * Tracks goal progress by pairing two lists by index: the level's goals hold the required amounts,
 * and the progress list holds the reached amounts. LoadGame must run first, since it fills both
 * from the active level and resumes matching stored progress. UpdateGoalState then changes amounts
 * and saves them, and the queries compare the two lists on demand. Completing, failing or
 * restarting a level resets the stored text, whereas unloading or going home leaves it alone.
 */
using Engine.Assets;
using QVKit.Frame;
using QVKit.Level;

namespace QVKit.Goals;

/// <summary>
/// The goal service: keeps the progress towards the active level's goals while it is played, answers progress
/// questions and clears the progress when the level ends. Nothing in this game advances goals yet. Main thread,
/// inside the kit's module broadcast.
/// </summary>
public sealed class GoalSystem : IGoalSystem, IModule
{
    [Serialized]
    private bool _isGoalSystemEnabled;

    [Serialized]
    private GoalProgressState _goalProgressState = new();

    private ILevelSystem? _levelSystem;

    public GoalProgressState State => _goalProgressState;

    public float TotalGoalsCompletedPercentage => 0f;

    public void Initialize() => _levelSystem = Configs.SystemConfigs.LevelSystem;

    /// <summary>
    /// Falls back to the configured level service when Initialize has not cached one; a level
    /// without goal data loads as an empty goal list.
    /// </summary>
    public void LoadGame() => _goalProgressState.Load((_levelSystem ?? Configs.SystemConfigs.LevelSystem).ActiveLevelData?.AllGoalsData);

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart()
    {
    }

    public void LevelComplete() => ResetGoalState();

    public void LevelFail() => ResetGoalState();

    public void RestartLevel() => ResetGoalState();

    public void UnloadLevel()
    {
    }

    public void ResetGoalState() => _goalProgressState.Reset();

    public void UpdateGoalState(GoalType goalType, int subGoalID, int count)
    {
        var goals = _goalProgressState.Goals;
        var progress = _goalProgressState.Progress;
        for (var i = 0; i < goals.Count && i < progress.Count; i++)
        {
            if (goals[i].GoalType == goalType && goals[i].SubGoalID == subGoalID)
            {
                // Progress stays between 0 and the required amount: 8 plus 5 towards 10 stores 10,
                // and a negative count stops at 0. The inner Max keeps the upper bound from
                // dropping below 0, which would make Clamp throw.
                progress[i].Amount = Math.Clamp(progress[i].Amount + count, 0, Math.Max(goals[i].Amount, 0));
            }
        }
        _goalProgressState.Save();
    }

    public bool HasGoal(GoalType goalType, int subGoalID) => IndexOf(goalType, subGoalID) >= 0;

    /// <summary>
    /// Equality is enough because updates cap progress at the required amount; an unknown goal
    /// counts as not completed.
    /// </summary>
    public bool IsGoalCompleted(GoalType goalType, int subGoalID) =>
        IndexOf(goalType, subGoalID) is var i and >= 0 && _goalProgressState.Progress[i].Amount == _goalProgressState.Goals[i].Amount;

    /// <summary>
    /// A level without goals gives 0 == 0, hence true.
    /// </summary>
    public bool AllGoalsCompleted() => TotalUniqueGoalsCompleted() == TotalUniquesGoals();

    public bool IsGoalSystemEnabled() => _isGoalSystemEnabled;

    /// <summary>
    /// Judged by the stored text, which Load writes even at zero progress, so it turns true as soon
    /// as a level is loaded.
    /// </summary>
    public bool AreGoalsInProgress() => _goalProgressState.StoredText.Length > 0;

    public int GoalCompletedAmount(GoalType goalType, int subGoalID) =>
        IndexOf(goalType, subGoalID) is var i and >= 0 ? _goalProgressState.Progress[i].Amount : -1;

    public int GoalRequiredAmount(GoalType goalType, int subGoalID) =>
        IndexOf(goalType, subGoalID) is var i and >= 0 ? _goalProgressState.Goals[i].Amount : -1;

    /// <summary>
    /// A fraction rather than a percentage: 3 of 4 gives 0.75, and -1 means there is no such goal.
    /// </summary>
    public float GoalProgressPercentage(GoalType goalType, int subGoalID) =>
        IndexOf(goalType, subGoalID) is var i and >= 0
            ? (float)_goalProgressState.Progress[i].Amount / _goalProgressState.Goals[i].Amount
            : -1f;

    public int TotalUniquesGoals() => _goalProgressState.Goals.Count;

    public int TotalUniqueGoalsCompleted()
    {
        var goals = _goalProgressState.Goals;
        var progress = _goalProgressState.Progress;
        var done = 0;
        for (var i = 0; i < goals.Count && i < progress.Count; i++)
        {
            if (progress[i].Amount == goals[i].Amount)
            {
                done++;
            }
        }
        return done;
    }

    public float TotalUniqueGoalsCompletedPercentage() =>
        TotalUniquesGoals() == 0 ? 0f : (float)TotalUniqueGoalsCompleted() / TotalUniquesGoals();

    public int TotalGoals() => _goalProgressState.Goals.Sum(g => g.Amount);

    public int TotalGoalsCompleted() => 0;

    /// <summary>
    /// Returns the first match, or -1; the bound on both lists lets callers index either one with
    /// the result.
    /// </summary>
    private int IndexOf(GoalType goalType, int subGoalID)
    {
        var goals = _goalProgressState.Goals;
        for (var i = 0; i < goals.Count && i < _goalProgressState.Progress.Count; i++)
        {
            if (goals[i].GoalType == goalType && goals[i].SubGoalID == subGoalID)
            {
                return i;
            }
        }
        return -1;
    }
}
