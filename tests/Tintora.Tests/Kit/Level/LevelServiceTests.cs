/*
 * Tests the level service as the game uses it: trips home, completion coins, remote settings, the
 * choice of catalogue, replays and the shipped levels. Most tests call Install, which puts a
 * fixture mode into the running service, and then drive the service through LevelComplete,
 * JumptoLevel or LoadCustomLevel. Settings arrive as JSON through OnConfigUpdate and are read back
 * from the service or from the editor config. The tests of the shipped catalogue skip Install and
 * use the mode that the kit booted with.
 */
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.Level;
using QVKit.Level.NoTime;
using Testing;
using Tintora.Level.Loading;

namespace Tintora.Tests.Kit.Level;

[Trait("Category", "Game")]
public sealed class LevelServiceTests : IDisposable
{
    private readonly KitHost _kit = new();

    public LevelServiceTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The cast reaches members such as BaseLevelSystem, which the tests replace.
    /// </summary>
    private LevelSystem Service => (LevelSystem)_kit.Registry.LevelSystem;

    /// <summary>The level service playing a fixture catalogue of 20 predefined levels, prepared as at boot.</summary>
    private CatalogueFixture Install(string? payload = null)
    {
        var fixture = new CatalogueFixture(predefined: 20, rotating: 2);
        // The mode has to be in place before PreInitialize, which prepares the catalogue of
        // whichever mode the service holds.
        Service.BaseLevelSystem = fixture.Mode;
        Service.PreInitialize();
        if (payload is not null)
        {
            // Sent after preparing, so the payload changes settings that are already live, as a
            // remote update would.
            fixture.Mode.LevelModeData.OnConfigUpdate(JToken.Parse(payload));
        }
        return fixture;
    }

    /// <summary>
    /// From the force start level on, a level goes home when (next - 10) mod 5 is 0: 10 gives 0, 14
    /// gives 4 and 15 gives 0. Level 5 is a multiple of the period but lies below 10, so it stays
    /// in the game.
    /// </summary>
    [Theory]
    // Force start 10, trips home every 5: the next level index after a completion, whether it goes home.
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(20, true)]
    [InlineData(25, true)]
    public void Completions_go_home_at_the_force_start_level_and_then_every_period(int next, bool home)
    {
        var fixture = Install("""{ "LevelToForceStartGame": 10, "LevelToForceTakeHome": 5 }""");
        // Stands one level before the one under test, so that the completion itself moves the
        // service to it.
        fixture.Mode.JumptoLevel(next - 1, 0);

        Service.LevelComplete();

        Assert.Equal(next, Service.ActiveLevelInfo.LevelId);
        // The game may start directly as long as the index is below the force start level: 9 still
        // does, 10 no longer.
        Assert.Equal(next < 10, Service.CanForceStartGame);
        Assert.Equal(10, fixture.Mode.LevelModeData.GetEditorConfig().LevelsToForceStartGame);
        Assert.Equal(home, Service.IsForceTakeHomeLevel);
    }

    /// <summary>
    /// With the force start at 0, a used period of 1 makes level 7 a trip home, since 7 mod 1 is 0.
    /// A period of 4 leaves 7 mod 4 = 3, so no trip.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 7, true)]
    [InlineData(-3, 1, 7, true)]
    [InlineData(1, 1, 7, true)]
    [InlineData(4, 4, 7, false)]
    public void A_take_home_period_below_one_is_clamped_to_one_and_logged(int period, int used, int next, bool home)
    {
        // Opened before Install, because the payload is applied, and the clamp logged, inside it.
        using var log = new LogCapture();
        // With two dollar signs, single braces are plain JSON text and only the double ones insert
        // a value.
        Install($$"""{ "LevelToForceStartGame": 0, "LevelToForceTakeHome": {{period}} }""");
        Service.JumptoLevel(next, 0);

        Assert.Equal(used, Service.LevelMode.Data.LevelToForceTakeHome);
        Assert.Equal(home, Service.IsForceTakeHomeLevel);
        Assert.Equal(period < 1, log.Warnings.Any(w => w.Contains($"LevelToForceTakeHome {period} is below 1; 1 is used.", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_asset_names_the_force_start_level_with_an_s_and_a_take_home_period_below_one_in_the_asset_is_clamped_too()
    {
        // The asset key is _LevelsToForceStartGame, with an s, while the remote payload uses
        // LevelToForceStartGame. Changing either spelling would lose the value without a compile
        // error.
        var data = new Engine.Assets.JsonDataReader(new Engine.Assets.KindRegistry())
            .Read<NoTimerLevelModeData>("""{ "_LevelsToForceStartGame": 10, "_LevelToForceTakeHome": 0, "_CoinsOnLevelComplete": 7 }""", "NoTimerLevelModeData.json");
        // The capture starts after the asset is read, so the expected warning has to come from
        // taking the record out of it, not from parsing.
        using var log = new LogCapture();

        var record = data.DefaultData;

        Assert.Equal((10, 1, 7), (record.LevelToForceStartGame, record.LevelToForceTakeHome, record.CoinsOnLevelComplete));
        Assert.Equal((10, 1, 7), (data.Data.LevelToForceStartGame, data.Data.LevelToForceTakeHome, data.Data.CoinsOnLevelComplete));
        Assert.Contains(log.Warnings, w => w.Contains("LevelToForceTakeHome 0 is below 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_payload_with_only_the_completion_coins_changes_only_that_value_in_the_live_record_and_the_asset()
    {
        var fixture = Install();
        var before = fixture.Mode.LevelModeData.GetEditorConfig();

        fixture.Mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"CoinsOnLevelComplete": 25}"""));

        var after = fixture.Mode.LevelModeData.GetEditorConfig();
        Assert.Equal(25, Service.CoinsOnLevelComplete);
        Assert.Equal(25, after.CoinsOnLevelComplete);
        // Puts the one changed value back, so that the strict comparison covers all the remaining
        // fields.
        after.CoinsOnLevelComplete = before.CoinsOnLevelComplete;
        Assert.Equivalent(before, after, strict: true);
        Assert.Equal(before.LevelsToForceStartGame, Service.LevelMode.Data.LevelToForceStartGame);
    }

    [Fact]
    public void A_bad_value_in_a_payload_is_logged_and_kept_while_the_good_values_beside_it_apply()
    {
        var fixture = Install("""{"CoinsOnLevelComplete": 12}""");
        using var log = new LogCapture();

        fixture.Mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"CoinsOnLevelComplete": "lots", "CoinsOnRVLevelComplete": 2.5, "MinLevelForRVOnLevelComplete": 6, "Unknown": 1}"""));
        // An array instead of an object: the payload has no named values to apply and must leave
        // the settings as they are.
        fixture.Mode.LevelModeData.OnConfigUpdate(JToken.Parse("""[1, 2]"""));

        // 12 comes from the payload given to Install; the text "lots" must not replace it or reset
        // it to a default.
        Assert.Equal(12, Service.CoinsOnLevelComplete);
        Assert.Equal(6, Service.MinLevelForRVOnLevelComplete);
        Assert.Equal(3, log.Warnings.Count(w => w.StartsWith("[LevelSystem] Level_System", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_completion_pays_the_completion_coins_replays_included()
    {
        Install("""{"CoinsOnLevelComplete": 25}""");
        var wallet = _kit.Registry.CurrencySystem;
        var start = wallet.GetCurrency(CurrencyType.Coin);

        Service.LevelComplete();
        // The completion above raised max unlocked to 1, so level 0 now counts as a replay.
        Service.LoadCustomLevel(new CustomLevelData { IsCustomLevel = true, LevelId = 0 });
        Assert.True(Service.ActiveLevelInfo.IsReplay);
        Service.LevelComplete();

        // Two payments of 25 make 50. LastCurrency is the balance before the latest payment, hence
        // only 25 above the start.
        Assert.Equal(start + 50, wallet.GetCurrency(CurrencyType.Coin));
        Assert.Equal(start + 25, wallet.LastCurrency(CurrencyType.Coin));
    }

    [Fact]
    public void A_catalogue_id_selects_the_matching_catalogue_ignoring_case_and_an_unknown_or_empty_id_changes_nothing()
    {
        var first = new CatalogueFixture(predefined: 2, rotating: 1);
        var second = new CatalogueFixture(predefined: 2, rotating: 1);
        // Renamed and given P1 as its first level, so that both the catalogue and the record show
        // which one is in use; the first catalogue would start with P0.
        second.Catalogue.SetLevels(QVKit.Frame.GameType.Tintora, "Catalogue_NewLevels", ["P1"], ["R0"]);
        var mode = new NoTimerLevelSystem();
        mode.SetCatalogues(first.Catalogue, second.Catalogue);
        Service.BaseLevelSystem = mode;
        Service.PreInitialize();
        Assert.Same(first.Catalogue, mode.LevelData);

        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"CatalogueID": "catalogue_unknown"}"""));
        // An id that matches nothing must keep the catalogue in use, since dropping it would leave
        // the service without levels.
        Assert.Same(first.Catalogue, mode.LevelData);
        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"CatalogueID": ""}"""));
        Assert.Same(first.Catalogue, mode.LevelData);
        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"CatalogueID": "CATALOGUE_newlevels"}"""));

        Assert.Same(second.Catalogue, mode.LevelData);
        Assert.Equal("P1", second.NameOf(Service.ActiveLevelData));
        // The id is reported in lower case, whatever the case of the payload.
        Assert.Equal("catalogue_newlevels", Service.GetCatalogueID());
    }

    [Fact]
    public void Only_the_first_catalogue_of_a_game_type_is_prepared_and_the_walk_stops_at_a_repeated_one()
    {
        var fixtures = Enumerable.Range(0, 3).Select(_ => new CatalogueFixture(predefined: 1, rotating: 1)).ToArray();
        var mode = new NoTimerLevelSystem();
        mode.SetCatalogues([.. fixtures.Select(f => f.Catalogue)]);
        Service.BaseLevelSystem = mode;

        Service.PreInitialize();

        Assert.Same(fixtures[0].Catalogue, mode.LevelData);
        // A fixture notes the records read from it, so an empty Reads list shows that its
        // catalogue was never prepared. The three share one game type, and the second already ends
        // the walk.
        Assert.Equal([true, false, false], fixtures.Select(f => f.Reads.Count > 0));
    }

    /// <summary>
    /// Both conditions are needed to withhold the offer. After the jump to 5, level 2 is a replay
    /// and level 5 is not, so the last row keeps its offer despite coming from the level complete
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(true, CustomLevelContext.LevelComplete, false)]
    [InlineData(true, CustomLevelContext.MainMenu, true)]
    [InlineData(false, CustomLevelContext.LevelComplete, true)]
    public void A_replay_chosen_on_the_level_complete_screen_gets_no_pre_level_booster_offer(bool replay, CustomLevelContext context, bool offer)
    {
        Install();
        Service.JumptoLevel(5, 0);

        Service.LoadCustomLevel(new CustomLevelData { IsCustomLevel = true, LevelId = replay ? 2 : 5, context = context });

        Assert.Equal(offer, Service.CanShowPreLevelBooster);
    }

    [Theory]
    [InlineData(LevelType.NoTimer, true)]
    [InlineData(LevelType.Star, true)]
    [InlineData(LevelType.Moves, true)]
    [InlineData(LevelType.BasicTimer, false)]
    [InlineData(LevelType.StarTimer, false)]
    public void The_service_reports_no_timer_for_every_mode_without_a_countdown(LevelType type, bool noTimer)
    {
        // The mode is not prepared here: IsNoTimer depends on the level type alone.
        Service.BaseLevelSystem = new TestLevelMode(type);

        Assert.Equal(noTimer, Service.IsNoTimer);
    }

    [Fact]
    public void A_record_handed_in_from_outside_plays_in_place_of_the_catalogue_level_and_moves_no_counter()
    {
        var fixture = Install();
        var outside = new Tintora.Level.TintoraLevelData { LevelId = 77 };

        Service.PlayLevelRecord(outside);
        // The handed-in record may start the game directly until LevelStart has run; after that
        // the same property turns false.
        Assert.True(Service.CanForceStartGame);
        Assert.Same(outside, Service.ActiveLevelData);
        Service.LevelStart();
        Assert.False(Service.CanForceStartGame);
        Service.LevelComplete();

        // Completing the outside record drops it and returns to the catalogue level that was
        // waiting, with both counters still at 0.
        Assert.Equal("P0", fixture.NameOf(Service.ActiveLevelData));
        Assert.Equal((0, 0), (fixture.PreDefinedCounter.Value, fixture.MaxUnlockedCounter.Value));
    }

    [Fact]
    public void The_shipped_catalogue_serves_its_first_level_to_the_game_and_every_listed_file_is_sound()
    {
        var mode = Service.LevelMode;
        var catalogue = Assert.IsAssignableFrom<BaseLevelDataSystem>(mode.LevelData);

        // The validator also receives the mechanic types that have a view config, so the levels
        // are checked against what the game can present.
        var presented = QVKit.Frame.Configs.SystemConfigs.MechanicUnlockSystem.MechanicViewConfigs.Select(c => c.MechanicType).ToList();
        Assert.Empty(LevelCatalogueValidator.Validate(catalogue, LevelRecordFiles.ForRuntime(), presented));
        Assert.NotNull(Service.ActiveLevelData);
        Assert.Equal(0, Service.MaxUnlockedLevel);
        Assert.False(Service.IsRolodexLevel);
    }

    [Fact]
    public void The_shipped_catalogue_lists_its_main_levels_in_order_then_the_ten_rotating_ones_and_rotates_after_the_last()
    {
        var catalogue = Assert.IsAssignableFrom<BaseLevelDataSystem>(Service.LevelMode.LevelData);
        var count = catalogue.PreDefinedLevelPaths.Count;

        Assert.InRange(count, 58, 999);
        // The numbers must run from 1 without a gap. The format pads to at least two digits:
        // level-01, level-10, level-100.
        Assert.Equal(Enumerable.Range(1, count).Select(i => $"Levels/Main/level-{i:00}.json"), catalogue.PreDefinedLevelPaths);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"Levels/Rotating/rotating-{i:00}.json"), catalogue.RotatingLevelPaths);
        // Indexes start at 0, so count is one past the last main level, and (count - count) mod 10
        // = 0 selects the first rotating one.
        Service.JumptoLevel(count, 0);
        Assert.True(Service.IsRolodexLevel);
        // Same compares references, so the record store must hand out the one instance that the
        // service plays.
        Assert.Same(catalogue.Records.Get("Levels/Rotating/rotating-01.json"), Service.ActiveLevelData);
    }

    [Fact]
    public void The_game_scene_builds_the_level_services_record_and_the_next_one_after_a_completion()
    {
        var fixture = Install();
        // The controller exists only once the game scene is bound, and the cast on the next line
        // needs it.
        _kit.Host.RunUntil(() => _kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        var board = ((Tintora.Core.TintoraController)_kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<Tintora.Board.Core.BoardSystem>().Single();

        _kit.Registry.GameSystem.LoadGame();
        // Kept now, because the second LoadGame gives the board another record.
        var first = board.ActiveLevelData;
        _kit.Registry.GameSystem.LevelComplete();
        // LevelComplete moves the service on to P1; the board takes that record when the game is
        // loaded again.
        _kit.Registry.GameSystem.LoadGame();

        Assert.Equal("P0", fixture.NameOf(first));
        Assert.Equal("P1", fixture.NameOf(board.ActiveLevelData));
    }
}
