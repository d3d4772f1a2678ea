/*
 * Checks how a running game kit tracks level goals: which goals a level brings, how progress is
 * capped and counted, and what is kept between loads. The constructor starts a kit and injects a
 * local string as the goal system's store, so tests can read and plant saved progress directly.
 * Load then plays a level record holding the wanted goals and tells the goal system to load. The
 * string outlives a Load, so a second Load within one test acts as a return to the level.
 */
using QVKit.DB;
using QVKit.Goals;
using Testing;
using Tintora.Level;

namespace Tintora.Tests.Kit.Goals;

[Trait("Category", "Game")]
public sealed class GoalSystemTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly GoalSystem _goals;
    private readonly DBString _stored = new("test.goals", DBCollection.Local, string.Empty);

    public GoalSystemTests()
    {
        // The registry is read only after initialization has run, and the store is injected before
        // any Load, so later progress goes through _stored.
        _kit.RunUntilInitialized();
        _goals = (GoalSystem)_kit.Registry.GoalSystem;
        _goals.State.Inject(_stored);
    }

    public void Dispose() => _kit.Dispose();

    private void Load(params (GoalType Type, int Sub, int Amount)[] goals)
    {
        var level = new TintoraLevelData
        {
            AllGoalsData = new AllGoalsData([.. goals.Select(g => new GoalData { GoalType = g.Type, SubGoalID = g.Sub, Amount = g.Amount })]),
        };
        ((QVKit.Level.LevelSystem)_kit.Registry.LevelSystem).PlayLevelRecord(level);
        _goals.LoadGame();
    }

    [Fact]
    public void A_level_without_goals_has_them_all_completed_and_counts_none()
    {
        Load();

        Assert.True(_goals.AllGoalsCompleted());
        Assert.Equal((0, 0, 0f), (_goals.TotalUniquesGoals(), _goals.TotalGoals(), _goals.TotalUniqueGoalsCompletedPercentage()));
        // -1 marks a goal the level does not have, unlike 0, which is a goal present without
        // progress.
        Assert.Equal(-1, _goals.GoalCompletedAmount(GoalType.NPC, 1));
        Assert.False(_goals.IsGoalCompleted(GoalType.NPC, 1));
    }

    /// <summary>
    /// Each row starts at 3 of 5: 3 - 5 is held at 0, 3 + 10 is held at 5 and completes, and 3 + 1
    /// stays one short.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0, false)]
    [InlineData(3, 10, 5, true)]
    [InlineData(3, 1, 4, false)]
    public void Progress_stays_between_zero_and_the_required_amount(int start, int update, int expected, bool completed)
    {
        Load((GoalType.CollectItem, 2, 5));
        _goals.UpdateGoalState(GoalType.CollectItem, 2, start);

        _goals.UpdateGoalState(GoalType.CollectItem, 2, update);

        Assert.Equal(expected, _goals.GoalCompletedAmount(GoalType.CollectItem, 2));
        Assert.Equal(completed, _goals.IsGoalCompleted(GoalType.CollectItem, 2));
        Assert.Equal(expected / 5f, _goals.GoalProgressPercentage(GoalType.CollectItem, 2));
    }

    [Fact]
    public void Two_goals_of_the_same_kind_both_advance_and_lookups_answer_for_the_first()
    {
        Load((GoalType.NPC, 1, 2), (GoalType.NPC, 1, 6), (GoalType.Vehicle, 0, 1));

        _goals.UpdateGoalState(GoalType.NPC, 1, 3);

        Assert.Equal(2, _goals.GoalCompletedAmount(GoalType.NPC, 1));
        Assert.Equal(2, _goals.GoalRequiredAmount(GoalType.NPC, 1));
        Assert.True(_goals.IsGoalCompleted(GoalType.NPC, 1));
        // The update of 3 brings the first goal to 2 of 2 and the second to 3 of 6, so one of
        // three is complete; 9 is the summed amounts 2 + 6 + 1.
        Assert.Equal((3, 1, 9), (_goals.TotalUniquesGoals(), _goals.TotalUniqueGoalsCompleted(), _goals.TotalGoals()));
        Assert.False(_goals.AllGoalsCompleted());
    }

    [Fact]
    public void Progress_of_a_level_left_unfinished_is_loaded_again_and_an_ended_level_starts_from_zero()
    {
        Load((GoalType.CollectItem, 4, 10));
        _goals.UpdateGoalState(GoalType.CollectItem, 4, 6);
        Assert.True(_goals.AreGoalsInProgress());
        // The goal type is saved as its number, so renumbering GoalType would change what existing
        // saves mean.
        Assert.Contains("\"GoalType\":1", _stored.Value, StringComparison.Ordinal);

        Load((GoalType.CollectItem, 4, 10));
        Assert.Equal(6, _goals.GoalCompletedAmount(GoalType.CollectItem, 4));

        _goals.LevelComplete();
        Assert.False(_goals.AreGoalsInProgress());
        Load((GoalType.CollectItem, 4, 10));
        Assert.Equal(0, _goals.GoalCompletedAmount(GoalType.CollectItem, 4));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"Goals": [{"GoalType": "Dragon", "SubGoalID": 4, "Amount": 3}]}""")]
    [InlineData("""{"Goals": [{"GoalType": 2, "SubGoalID": 4, "Amount": 3}]}""")]
    [InlineData("""{"Goals": []}""")]
    public void Stored_progress_that_cannot_be_read_or_does_not_match_the_level_starts_from_zero(string stored)
    {
        _stored.SetValue(stored);
        // Capture starts before Load because the stored text is read, and warned about, during it.
        using var log = new LogCapture();

        Load((GoalType.CollectItem, 4, 10));

        Assert.Equal(0, _goals.GoalCompletedAmount(GoalType.CollectItem, 4));
        Assert.NotEmpty(log.Warnings);
    }
}
