/*
 * Checks the saved star records behind the star-timer mode: how they are read, improved, cleaned
 * up and used to choose a level. Install writes the saved text into the database first and then
 * boots the mode, which loads its records from it. Tests call the catalogue's progression system
 * directly and compare its records, the mode's total and, where saving matters, the stored JSON.
 * Levels are identified by zero-based index, in zones of 20.
 */
using QVKit.DB;
using QVKit.Level.LevelSystems;
using Testing;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class StarRecordsTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>The star-timer mode booted over <paramref name="saved"/> star records; its catalogue's records.</summary>
    private (StarTimerLevelSystem Mode, StarLevelProgressionSystem Records) Install(string saved = "", int maxUnlocked = 0)
    {
        // Must precede the installation, which reads this value. A separate DBString with the same
        // key and collection sees the same stored text, and tests use that to read back what was
        // saved.
        new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty).SetValue(saved);
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(maxUnlocked: maxUnlocked);
        var mode = new StarTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(_kit, mode);
        return (mode, fixture.Catalogue.LevelProgressionSystem);
    }

    private sealed class Listener : IStarsUpdated
    {
        public int Calls { get; private set; }

        public void OnStarsUpdated() => Calls++;
    }

    /// <summary>
    /// The second completion raises 2 stars to 3, so the total grows by 1 and not by 3; the third
    /// is worse and changes nothing. The record keeps the unique id of its first completion, 104,
    /// though 999 came later, and the listener is called all three times.
    /// </summary>
    [Fact]
    public void Only_an_improvement_adds_to_the_total_and_the_listeners_are_told_of_every_completion()
    {
        var (mode, records) = Install();
        var listener = new Listener();
        mode.StateSubscription.Subscribe(listener);

        (int Stars, int Uid, int Total, int Best)[] steps = [(2, 104, 2, 2), (3, 999, 3, 3), (1, 104, 3, 3)];
        for (var i = 0; i < steps.Length; i++)
        {
            records.LevelComplete(new StarLevelProgressionData { LevelID = 4, LevelUID = steps[i].Uid, StarsEarned = steps[i].Stars });

            Assert.Equal(steps[i].Total, mode.TotalStars);
            Assert.Equal(steps[i].Best, records.GetLevelStars(4));
            Assert.Equal(i + 1, listener.Calls);
        }
        var record = Assert.Single(records.Records);
        Assert.Equal(104, record.LevelUID);
        Assert.Equal("""[{"LevelID":4,"LevelUID":104,"StarsEarned":3}]""", new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty).Value);
    }

    /// <summary>
    /// In "2,3,1,3" both index 0 and index 2 are short of three stars and the later one is chosen.
    /// In "3,3" none is short, so the latest record, index 1, is returned.
    /// </summary>
    [Theory]
    [InlineData("3,2,3,3", 1)]
    [InlineData("3,3", 1)]
    [InlineData("1", 0)]
    [InlineData("2,3,1,3", 2)]
    public void The_start_up_replay_is_the_latest_record_with_two_stars_or_fewer_else_the_latest(string stars, int expected)
    {
        var saved = string.Join(",", stars.Split(',').Select((s, i) => $$"""{"LevelID":{{i}},"LevelUID":{{100 + i}},"StarsEarned":{{s}}}"""));
        var (_, records) = Install($"[{saved}]");

        Assert.Equal(expected, records.GetLowestStarLevel());
    }

    /// <summary>
    /// Three of the five entries are left out: the one with a text id, the bare 7 and the second
    /// record of level 0, whose first one keeps its 3 stars. Level 2 stays although saved with 0
    /// stars and reads as 1, while level 1, having no record, reads as 0.
    /// </summary>
    [Fact]
    public void A_corrupt_saved_record_is_left_out_and_the_others_are_kept()
    {
        // Opened before Install because the saved text is read, and the warnings are logged,
        // during installation.
        using var log = new LogCapture();
        var (_, records) = Install("""[{"LevelID":0,"LevelUID":100,"StarsEarned":3},{"LevelID":"one","LevelUID":101,"StarsEarned":2},7,{"LevelID":0,"LevelUID":100,"StarsEarned":1},{"LevelID":2,"LevelUID":102,"StarsEarned":0}]""");

        Assert.Equal([0, 2], records.Records.Select(r => r.LevelID));
        Assert.Equal((3, 0, 1), (records.GetLevelStars(0), records.GetLevelStars(1), records.GetLevelStars(2)));
        Assert.Equal(3, log.Warnings.Count(w => w.StartsWith("[StarLevelProgression] Saved star record", StringComparison.Ordinal)));
    }

    [Fact]
    public void Saved_text_that_is_not_a_list_of_records_means_no_records()
    {
        using var log = new LogCapture();
        var (_, records) = Install("""{"LevelID":0""");

        Assert.Empty(records.Records);
        Assert.Contains(log.Warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The total is not held at zero: 3 - 5 gives -2.
    /// </summary>
    [Fact]
    public void Deducting_more_stars_than_held_leaves_a_negative_total()
    {
        var (mode, _) = Install();
        mode.AddStars(3);

        mode.DeductStars(5);

        Assert.Equal(-2, mode.TotalStars);
    }

    [Fact]
    public void Past_the_zone_end_the_next_level_is_the_nearest_one_short_of_stars_after_the_last_played_first()
    {
        // Zones of 20: the first ends at index 19, which is unlocked and recorded; 12 and 16 lack a star.
        var saved = string.Join(",", Enumerable.Range(0, 20).Select(i => $$"""{"LevelID":{{i}},"LevelUID":0,"StarsEarned":{{(i is 12 or 16 ? 2 : 3)}}}"""));
        var (_, records) = Install($"[{saved}]", maxUnlocked: 19);
        // At start-up the latest level short of stars is active, so 16 is taken rather than 12.
        Assert.Equal(16, _kit.Service.ActiveLevelInfo.LevelId);

        // Level 14 lies two away from both 12 and 16. The result 16 therefore shows that the
        // search prefers levels after the last played one.
        _kit.Service.LoadCustomLevel(new QVKit.Level.CustomLevelData { LevelId = 14 });
        _kit.Service.LevelStart();

        Assert.Equal(16, records.GetNextLevelToLoad());
    }

    /// <summary>
    /// Index 7 is not the end of a zone, so level 3 with its single star is passed over and play
    /// continues at the frontier.
    /// </summary>
    [Fact]
    public void Below_the_zone_end_the_next_level_is_the_highest_unlocked_one()
    {
        var (_, records) = Install("""[{"LevelID":3,"LevelUID":0,"StarsEarned":1}]""", maxUnlocked: 7);

        Assert.Equal(7, records.GetNextLevelToLoad());
    }

    [Fact]
    public void The_zone_clean_up_keeps_the_records_of_the_zone_holding_the_highest_unlocked_level_onwards()
    {
        // Index 20 is level number 21, the first of the second zone of 20.
        var (_, records) = Install("""[{"LevelID":5,"LevelUID":0,"StarsEarned":3},{"LevelID":25,"LevelUID":0,"StarsEarned":1},{"LevelID":19,"LevelUID":0,"StarsEarned":2},{"LevelID":20,"LevelUID":0,"StarsEarned":3}]""", maxUnlocked: 20);

        // Levels 5 and 19 belong to the first zone and go. The kept records stay in their saved
        // order, 25 before 20, and the shorter list is stored at once.
        records.ClearPreviousZoneData();

        Assert.Equal([25, 20], records.Records.Select(r => r.LevelID));
        Assert.Equal("""[{"LevelID":25,"LevelUID":0,"StarsEarned":1},{"LevelID":20,"LevelUID":0,"StarsEarned":3}]""", new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty).Value);
    }
}
