/*
 * Checks the timed mode that awards up to three stars, from the clock through to saved records and
 * the next level. Install builds the mode over levels of 120 s and attaches a recording view;
 * tests play through the shared TestKit and complete levels through the level service. Two rules
 * meet here: the bar drops a star once elapsed time exceeds a checkpoint, while completion counts
 * stars from the whole seconds left. Later tests cover replays, jumps and the level chosen at
 * start-up.
 */
using QVKit.DB;
using QVKit.Level;
using QVKit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class StarTimerModeTests : IDisposable
{
    private readonly TestKit _kit = new();
    private readonly RecordingTimerView _view = new();
    /// <summary>
    /// Null until Install runs, so a test that uses the Catalogue property has to call Install
    /// first.
    /// </summary>
    private StarTimerLevelSystem _mode = null!;

    public void Dispose() => _kit.Dispose();

    private StarTimerLevelSystem Install(int predefined = 30)
    {
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(predefined: predefined, levelTime: 120f);
        _mode = new StarTimerLevelSystem();
        _mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(_kit, _mode);
        _mode.SetLevelStarView(_view);
        return _mode;
    }

    /// <summary>
    /// Filters the recorded calls afresh on each read, leaving out pauses, resets and the like.
    /// </summary>
    private string[] StarsLost => [.. _view.Calls.Where(c => c.StartsWith("lost:", StringComparison.Ordinal))];

    /// <summary>
    /// The checkpoints are 50 and 75 per cent of 120 s. At exactly 60 and 90 s the star still
    /// stands and one more frame takes it. The last 40 s run past the end: the clock rests at 0, no
    /// third star is lost, no revive opens, and completion still earns one star.
    /// </summary>
    [Fact]
    public void Stars_are_lost_after_more_than_sixty_and_ninety_seconds_and_at_zero_the_clock_stops_while_play_goes_on_to_one_star()
    {
        var mode = Install();
        _kit.PlayLevel();

        _kit.Run(60);
        Assert.Empty(StarsLost);
        _kit.Run(TestKit.Frame);
        Assert.Equal(["lost:0"], StarsLost);
        _kit.Run(29.75);
        Assert.Equal(["lost:0"], StarsLost);
        _kit.Run(TestKit.Frame);
        Assert.Equal(["lost:0", "lost:1"], StarsLost);

        _kit.Run(40);
        Assert.Equal(["lost:0", "lost:1"], StarsLost);
        Assert.Equal((0f, false), (mode.TimerSystem.Time, mode.TimerSystem.IsTicking));
        Assert.False(_kit.Kit.Registry.ReviveSystem.ReviveLevel.IsShowing);

        _kit.Service.LevelComplete();

        Assert.Equal(1, mode.LastLevelStars);
        Assert.Equal(1, mode.TotalStars);
        Assert.Equal(1, _kit.Service.ActiveLevelInfo.LevelId);
    }

    /// <summary>
    /// At 60 s elapsed the bar has passed no checkpoint, yet completion gives 2 stars, because 60 s
    /// left is not more than 60. Likewise 90 s elapsed leaves 30 and gives 1 star while the bar has
    /// passed one checkpoint.
    /// </summary>
    [Theory]
    // Seconds elapsed at completion, stars earned, checkpoints the bar had passed.
    [InlineData(59, 3, 0)]
    [InlineData(60, 2, 0)]
    // 60.75 s left on the bar, but 60 whole seconds are recorded.
    [InlineData(59.25, 2, 0)]
    [InlineData(61, 2, 1)]
    [InlineData(90, 1, 1)]
    public void A_completion_earns_stars_from_the_whole_seconds_left(double elapsed, int stars, int passed)
    {
        var mode = Install();
        _kit.PlayLevel();
        _kit.Run(elapsed);

        Assert.Equal(passed, mode.CurrentStarTimerIndex);
        _kit.Service.LevelComplete();

        Assert.Equal(stars, mode.LastLevelStars);
        Assert.Equal(stars, mode.TotalStars);
        var completed = Assert.IsType<StarTimerLevelInfo>(_kit.Service.CompletedLevelInfo);
        Assert.Equal((stars, 1), (completed.LevelStars, completed.MaxLevel));
    }

    /// <summary>
    /// 90 s left earns 3 stars for the screen, but the total stays 0 because the level was not
    /// played from the catalogue.
    /// </summary>
    [Fact]
    public void A_record_played_from_outside_counts_its_stars_for_the_screen_but_records_none()
    {
        var mode = Install();
        _kit.Service.PlayLevelRecord(new Tintora.Level.TintoraLevelData { LevelId = 77, LevelTime = 120f });
        _kit.PlayLevel();
        _kit.Run(30);

        _kit.Service.LevelComplete();

        Assert.Equal(3, mode.LastLevelStars);
        Assert.Equal(0, mode.TotalStars);
    }

    /// <summary>
    /// With 120 s, three stars need more than 60 s left and two need more than 30. One star remains
    /// even at 0.
    /// </summary>
    [Theory]
    [InlineData(61, 3)]
    [InlineData(60, 2)]
    [InlineData(30, 1)]
    [InlineData(0, 1)]
    public void The_star_rule_is_strict_at_each_checkpoint(int secondsLeft, int stars)
    {
        var mode = Install();

        Assert.Equal(stars, mode.CalculateStars(120f, secondsLeft));
    }

    /// <summary>
    /// At 61 s one checkpoint has passed; the extra 20 s put the index back to 0 at once. Another
    /// 20.25 s cross the first checkpoint again, so the view is told of the same star twice.
    /// </summary>
    [Fact]
    public void Added_time_counts_the_checkpoints_again_so_a_star_can_be_lost_a_second_time()
    {
        var mode = Install();
        _kit.PlayLevel();
        _kit.Run(61);
        Assert.Equal(1, mode.CurrentStarTimerIndex);

        mode.TimerSystem.AddExtraTime(20f);

        Assert.Equal(0, mode.CurrentStarTimerIndex);
        _kit.Run(20.25);
        Assert.Equal(["lost:0", "lost:0"], StarsLost);
    }

    [Fact]
    public void Loading_a_level_shows_every_star_again_and_places_the_checkpoints_on_its_allowance()
    {
        var mode = Install();
        _kit.PlayLevel();
        _kit.Run(61);

        _kit.Service.LoadGame();

        Assert.Equal(0, mode.CurrentStarTimerIndex);
        // The shares of 50, 75 and 100 per cent become seconds of the level's 120.
        Assert.Equal([60f, 90f, 120f], mode.StarPointsTime);
        Assert.Equal("reset", _view.Calls[^1]);
    }

    [Fact]
    public void A_completed_replay_inside_a_zone_records_its_stars_and_the_map_sends_the_player_back_to_the_frontier()
    {
        var mode = Install();
        // The shipped map answers whether a completion moves on; it reads the mode just installed.
        ((QVKit.Meta.MetaSystem)_kit.Kit.Registry.MetaSystem).Meta.Initialize(null);
        // Jumping to index 5 with 3 stars records levels 0 to 4, which makes a total of 15 before
        // the replay of level 2.
        _kit.Service.JumptoLevel(5, 3);
        _kit.Service.LoadCustomLevel(new CustomLevelData { LevelId = 2 });
        Assert.True(_kit.Service.ActiveLevelInfo.IsReplay);
        _kit.PlayLevel();
        // Leaves 20 s, worth 1 star. The replay is worse than the recorded 3, so the total stays
        // at 15.
        _kit.Run(100);

        _kit.Service.LevelComplete();

        Assert.Equal(5, _kit.Service.MaxUnlockedLevel);
        Assert.Equal(5, _kit.Service.ActiveLevelInfo.LevelId);
        Assert.False(_kit.Service.ActiveLevelInfo.IsReplay);
        Assert.Equal(15, mode.TotalStars);
    }

    /// <summary>
    /// The jump fills in the current zone alone: index 24 lies in the zone that starts at 20, so
    /// levels 20 to 23 get 3 stars each, 12 in all.
    /// </summary>
    [Fact]
    public void A_debug_jump_records_the_zone_so_far_with_the_given_stars()
    {
        var mode = Install();

        _kit.Service.JumptoLevel(24, 3);

        var records = Catalogue.LevelProgressionSystem.Records;
        Assert.Equal([20, 21, 22, 23], records.Select(r => r.LevelID));
        Assert.All(records, r => Assert.Equal(3, r.StarsEarned));
        Assert.Equal(12, mode.TotalStars);
        Assert.Equal(24, _kit.Service.ActiveLevelInfo.LevelId);
    }

    [Fact]
    public void A_player_held_at_a_gate_starts_on_the_latest_level_short_of_stars()
    {
        new DBInt("modes.maxUnlocked", DBCollection.Local, 0).SetValue(3);
        // Saved before Install, which reads the records while choosing the first level. The
        // highest unlocked level, 3, already has a record, so start-up replays level 1, the one
        // with fewer than three stars.
        new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty).SetValue(
            """[{"LevelID":1,"LevelUID":101,"StarsEarned":2},{"LevelID":2,"LevelUID":102,"StarsEarned":3},{"LevelID":3,"LevelUID":103,"StarsEarned":3}]""");
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(levelTime: 120f, maxUnlocked: 3);
        var mode = new StarTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);

        ModeFixture<StarTimerLevelDataSystem>.Install(_kit, mode);

        var active = Assert.IsType<StarTimerLevelInfo>(_kit.Service.ActiveLevelInfo);
        Assert.Equal((1, true, 2, CustomLevelContext.Initialization), (active.LevelId, active.IsReplay, active.LevelStars, active.CustomData.context));
        Assert.Equal(101, _kit.Service.ActiveLevelData!.LevelUId);
    }

    private StarTimerLevelDataSystem Catalogue => (StarTimerLevelDataSystem)_mode.Catalogues[0];
}
