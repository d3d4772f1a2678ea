/*
 * Tests how a level mode picks its record from a catalogue of predefined, rotating and backup
 * levels. CatalogueFixture builds a small catalogue with two stored counters, Prepare returns the
 * mode, and NameOf turns the active record into a short name such as P0, R1 or B0. The predefined
 * counter walks the fixed list, while the max unlocked counter also selects the rotating level
 * once that list is used up. Tests set the counters or the lists first, prepare the mode, and then
 * complete, jump or reload to see which record comes next.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level;
using Testing;

namespace Tintora.Tests.Kit.Level;

[Trait("Category", "Game")]
public sealed class LevelCatalogueTests : IDisposable
{
    private readonly KitHost _kit = new();

    /// <summary>
    /// xUnit runs the constructor before each case, so every one works with its own initialized
    /// KitHost.
    /// </summary>
    public LevelCatalogueTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Predefined_levels_play_in_order_then_the_rotating_ones_cycle_and_only_the_max_unlocked_counter_keeps_growing()
    {
        var fixture = new CatalogueFixture(predefined: 3, rotating: 2);
        var mode = fixture.Prepare();
        // The first entry is taken before any completion, so six completions give seven entries.
        var played = new List<(string?, int, int)> { (fixture.NameOf(mode.ActiveLevelData), fixture.PreDefinedCounter.Value, fixture.MaxUnlockedCounter.Value) };

        for (var i = 0; i < 6; i++)
        {
            mode.LevelStart();
            mode.LevelComplete();
            played.Add((fixture.NameOf(mode.ActiveLevelData), fixture.PreDefinedCounter.Value, fixture.MaxUnlockedCounter.Value));
        }

        // From three completions on, the predefined counter rests at 3, the length of the list,
        // and the rotating index is (max unlocked - 3) mod 2: 3 gives R0, 4 gives R1, 5 gives R0
        // again and 6 gives R1.
        Assert.Equal(
            [("P0", 0, 0), ("P1", 1, 1), ("P2", 2, 2), ("R0", 3, 3), ("R1", 3, 4), ("R0", 3, 5), ("R1", 3, 6)],
            played);
        Assert.True(mode.IsRolodexLevel);
        Assert.Equal(6, mode.ActiveLevelInfo.LevelId);
    }

    [Fact]
    public void Predefined_levels_added_by_an_update_play_from_the_counter_before_rotation_resumes()
    {
        // Models a player who had finished three predefined levels and gone on into rotation
        // before the list grew to five. The counter at 3 is below 5 again, so P3 and P4 are played
        // although max unlocked is already 7.
        var fixture = new CatalogueFixture(predefined: 5, rotating: 3, preDefinedCounter: 3, maxUnlocked: 7);
        var mode = fixture.Prepare();
        var names = new List<string?> { fixture.NameOf(mode.ActiveLevelData) };

        for (var i = 0; i < 3; i++)
        {
            mode.LevelComplete();
            names.Add(fixture.NameOf(mode.ActiveLevelData));
        }

        // Max unlocked 9 after the two new ones: (9 - 5) mod 3 = 1.
        Assert.Equal(["P3", "P4", "R1", "R2"], names);
    }

    /// <summary>
    /// An entry counts when its LevelId equals the position played and its LevelUId is found among
    /// the backups. Here 300 is B0, 301 is B1 and 399 is in no list. With "1:399,1:301,1:300" the
    /// first entry finds nothing, and the next one that does wins, giving B1.
    /// </summary>
    [Theory]
    // Replaced-level entries (LevelId:LevelUId), the predefined position played, the record expected.
    [InlineData("1:300", 1, "B0")]
    [InlineData("1:399", 1, "P1")]
    [InlineData("1:399,1:301,1:300", 1, "B1")]
    [InlineData("2:300", 1, "P1")]
    [InlineData("", 1, "P1")]
    public void A_replaced_level_plays_its_backup_only_when_the_backup_list_holds_it(string entries, int position, string expected)
    {
        var fixture = new CatalogueFixture(predefined: 3, rotating: 1, backUp: 2, preDefinedCounter: position, maxUnlocked: position);
        var mode = fixture.Prepare();
        var list = entries.Length == 0 ? [] : entries.Split(',').Select(e => e.Split(':')).Select(p => new JObject { ["LevelId"] = int.Parse(p[0]), ["LevelUId"] = int.Parse(p[1]) });

        fixture.Catalogue.OnConfigUpdate(BaseLevelDataSystem.RemoteKey, new JObject { ["ReplaceableLevelsInfo"] = new JArray(list) });
        // Loads the level again so that the record is chosen with the new entries in place;
        // Prepare had already picked one without them.
        mode.LoadLevel(QVKit.Frame.GameType.Tintora);

        Assert.Equal(expected, fixture.NameOf(mode.ActiveLevelData));
    }

    [Fact]
    public void A_broken_or_incomplete_replaced_level_entry_is_skipped_and_the_other_entries_are_taken()
    {
        var fixture = new CatalogueFixture(predefined: 3, rotating: 1, backUp: 1, preDefinedCounter: 1, maxUnlocked: 1);
        var mode = fixture.Prepare();
        using var log = new LogCapture();

        // The first entry has a LevelId that is not a number and the second has no LevelUId. The
        // third is complete and must survive its neighbours, which is why it comes last.
        fixture.Catalogue.OnConfigUpdate(BaseLevelDataSystem.RemoteKey, JToken.Parse(
            """{ "ReplaceableLevelsInfo": [{ "LevelId": "one", "LevelUId": 300 }, { "LevelId": 2 }, { "LevelId": 1, "LevelUId": 300 }] }"""));
        mode.LoadLevel(QVKit.Frame.GameType.Tintora);

        Assert.Equal("B0", fixture.NameOf(mode.ActiveLevelData));
        Assert.Equal([(1, 300)], fixture.Catalogue.ReplacedLevels.ReplaceableLevelsInfo.Select(e => (e.LevelId, e.LevelUId)));
        Assert.Contains(log.Warnings, w => w.Contains("ReplaceableLevelsInfo[0].LevelId", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("ReplaceableLevelsInfo[1].LevelUId is missing; the entry is skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Max unlocked is 4, so level 2 is a replay and level 4 is the current one.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void A_custom_request_below_the_max_unlocked_level_is_a_replay_and_at_it_is_not_whatever_the_request_said(int level, bool replay)
    {
        var fixture = new CatalogueFixture(predefined: 2, rotating: 2, preDefinedCounter: 2, maxUnlocked: 4);
        var mode = fixture.Prepare();

        mode.LoadCustomLevel(new CustomLevelData { IsCustomLevel = true, LevelId = level, context = CustomLevelContext.MainMenu });

        Assert.Equal(replay, mode.ActiveLevelInfo.IsReplay);
        // IsCustomLevel was sent as true in both rows, but the mode sets it from its own
        // comparison: the request for level 4 comes back as false.
        Assert.Equal(replay, mode.ActiveLevelInfo.CustomData.IsCustomLevel);
        Assert.Equal(level, mode.ActiveLevelInfo.LevelId);
        // Loading a custom level must not move progress, whether it is a replay or not.
        Assert.Equal((2, 4), (fixture.PreDefinedCounter.Value, fixture.MaxUnlockedCounter.Value));
    }

    /// <summary>
    /// A jump to 20 stores 20 as max unlocked but stops the predefined counter at 5, the length of
    /// the list. A negative jump sets both counters to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, "P2", false)]
    [InlineData(20, 5, 20, "R0", true)]
    [InlineData(-3, 0, 0, "P0", false)]
    public void A_jump_sets_both_counters_the_predefined_one_no_further_than_the_list(int jump, int predefined, int maxUnlocked, string record, bool rotating)
    {
        var fixture = new CatalogueFixture(predefined: 5, rotating: 3);
        var mode = fixture.Prepare();

        mode.JumptoLevel(jump, 0);

        Assert.Equal((predefined, maxUnlocked), (fixture.PreDefinedCounter.Value, fixture.MaxUnlockedCounter.Value));
        // (20 - 5) mod 3 = 0.
        Assert.Equal(record, fixture.NameOf(mode.ActiveLevelData));
        Assert.Equal(rotating, mode.IsRolodexLevel);
    }

    [Fact]
    public void During_rotation_asking_for_a_predefined_index_marks_the_next_completion_as_predefined()
    {
        var fixture = new CatalogueFixture(predefined: 2, rotating: 2, preDefinedCounter: 2, maxUnlocked: 3);
        var mode = fixture.Prepare();
        Assert.Equal("R1", fixture.NameOf(mode.ActiveLevelData));

        // This lookup has a side effect: it marks the running level as predefined. The completion
        // after it therefore raises the predefined counter from 2 to 3, where a completion in
        // rotation would leave it at 2.
        Assert.Equal("P0", fixture.NameOf(mode.GetLevelDataByIndex(0)));
        mode.LevelComplete();

        Assert.Equal(3, fixture.PreDefinedCounter.Value);
    }

    [Fact]
    public void After_the_level_at_index_4_starts_the_last_info_is_4_and_the_completed_info_5()
    {
        var fixture = new CatalogueFixture(predefined: 6, rotating: 1, preDefinedCounter: 4, maxUnlocked: 4);
        var mode = fixture.Prepare();

        mode.LevelStart();

        Assert.Equal(4, mode.LastLevelInfo.LevelId);
        Assert.Equal(5, mode.CompletedLevelInfo.LevelId);
        // The info for the view is one above the zero-based index, like the completed info.
        Assert.Equal(5, mode.ActiveLevelInfoForView.LevelId);
    }

    /// <summary>
    /// Rotating levels are what remains once the predefined list ends, so a catalogue without them
    /// is refused even when it has predefined ones. One with rotating levels alone is accepted.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, false)]
    [InlineData(3, 2, false)]
    public void A_catalogue_that_cannot_serve_every_level_is_refused_when_prepared_and_by_the_validator(int predefined, int rotating, bool refused)
    {
        var fixture = new CatalogueFixture(predefined, rotating);
        // The capture has to be open before Prepare, because the refusal is logged there.
        using var log = new LogCapture();

        var mode = fixture.Prepare();
        var problems = LevelCatalogueValidator.Validate(fixture.Catalogue, fixture);

        Assert.Equal(refused, fixture.Catalogue.RefusedBecause is not null);
        Assert.Equal(refused, mode.LevelData is null);
        Assert.Equal(refused, problems.Count > 0);
        Assert.Equal(refused, log.Errors.Any(e => e.Contains("Refused catalogue 'Catalogue_Test'", StringComparison.Ordinal)));
        if (refused)
        {
            // Nothing to play, and nothing breaks for those who ask.
            Assert.Null(mode.ActiveLevelData);
            Assert.Equal(0, mode.ActiveLevelInfo.LevelId);
            // Must not throw although the mode has no catalogue.
            mode.LevelComplete();
        }
    }

    [Fact]
    public void A_negative_stored_counter_reads_as_the_start_and_is_logged()
    {
        var fixture = new CatalogueFixture(predefined: 3, rotating: 1, preDefinedCounter: -4, maxUnlocked: -9);
        using var log = new LogCapture();

        var mode = fixture.Prepare();

        Assert.Equal("P0", fixture.NameOf(mode.ActiveLevelData));
        Assert.Equal(0, mode.MaxUnlockedLevel);
        // One warning for each of the two negative counters, -4 and -9.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("holds -", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_record_is_reported_and_the_level_info_keeps_its_last_values()
    {
        var fixture = new CatalogueFixture(predefined: 2, rotating: 1);
        // Replaces the lists before Prepare, so that position 1 names a record the fixture does
        // not have.
        fixture.Catalogue.SetLevels(QVKit.Frame.GameType.Tintora, "Catalogue_Test", ["P0", "missing"], ["R0"]);
        var mode = fixture.Prepare();
        using var log = new LogCapture();

        mode.LevelComplete();

        Assert.Null(mode.ActiveLevelData);
        Assert.Contains("[ActiveLevelData ERROR] LevelData is null! Cannot update level.", log.Errors);
        // The completion moved on to position 1, but without a record the info is not updated and
        // still shows level 0.
        Assert.Equal(0, mode.ActiveLevelInfo.LevelId);
    }
}
