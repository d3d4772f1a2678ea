using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Level;
using QVKit.RemoteConfig;

namespace QVKit.Goals;

/// <summary>
/// The active level's goals and the progress towards them, persisted as JSON text while the level is played. Stored
/// text that cannot be read, or that does not match the level's goals, is dropped and progress starts from zero.
/// </summary>
public sealed class GoalProgressState
{
    [Serialized]
    private DBString _dbGoalState = new();

    private AllGoalsData _goalsData = new();
    private AllGoalsData _goalsProgressData = new();

    public IReadOnlyList<GoalData> Goals => _goalsData.Goals;

    public IReadOnlyList<GoalData> Progress => _goalsProgressData.Goals;

    /// <summary>The persisted text; empty when no progress is stored.</summary>
    public string StoredText => _dbGoalState.Value ?? string.Empty;

    public void Inject(DBString variable) => _dbGoalState = variable ?? throw new ArgumentNullException(nameof(variable));

    public void Load(AllGoalsData? goals)
    {
        _goalsData = new AllGoalsData([.. (goals?.Goals ?? []).Where(g => g is not null)]);
        if (StoredText.Length > 0 && ReadStored() is { } stored)
        {
            _goalsProgressData = stored;
            return;
        }
        _goalsProgressData = AllGoalsData.StartProgress(_goalsData);
        Save();
    }

    public void Save() => _dbGoalState.SetValue(JsonConvert.SerializeObject(_goalsProgressData));

    /// <summary>Back to no progress in memory only; the next save overwrites the stored text.</summary>
    public void Reset() => _dbGoalState.ResetToDefault();

    private AllGoalsData? ReadStored()
    {
        var progress = new AllGoalsData();
        if (!PayloadReader.Populate(progress, StoredText, "[GoalSystem] stored goal progress"))
        {
            return null;
        }
        var goals = progress.Goals ?? [];
        var matches = goals.Count == _goalsData.Goals.Count && goals.Select((g, i) => g is not null
            && g.GoalType == _goalsData.Goals[i].GoalType && g.SubGoalID == _goalsData.Goals[i].SubGoalID).All(m => m);
        if (!matches)
        {
            Log.Warning("[GoalSystem] The stored goal progress does not match the level's goals; it starts from zero.");
            return null;
        }
        return progress;
    }
}
