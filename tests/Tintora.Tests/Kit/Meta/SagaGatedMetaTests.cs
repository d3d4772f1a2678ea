/*
 * Tests the star-gated saga map, from its rows and button states to its gates and the payloads
 * that change them. SagaMetaKit starts a game with given gates, highest level and stars per level,
 * and completing the active level makes the meta decide whether the gate opens or blocks. That
 * decision lies in the scroll animation data until ScrollAnimationStarted takes it up, so the
 * order of calls matters. Level ids count from zero, gate levels from one.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level;
using QVKit.Meta;
using Testing;

namespace Tintora.Tests.Kit.Meta;

/// <summary>
/// Stars are given as a comma-separated list with one number per level from id 0; a zero or a
/// missing entry means the level is unplayed.
/// </summary>
[Trait("Category", "Game")]
public sealed class SagaGatedMetaTests
{
    /// <summary>
    /// The first gate closes level 10 and asks for 12 stars, the second closes level 20 and asks
    /// for 30; the gap of 10 divides 20, as the gate check demands.
    /// </summary>
    private static readonly SagaGatesData[] TwoGates = [new(10, 12), new(20, 30)];

    /// <summary>Three stars on every level before <paramref name="count"/>.</summary>
    private static string Played(int count, int stars = 3) => string.Join(",", Enumerable.Repeat(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), count));

    [Fact]
    public void The_shipped_meta_is_the_star_gated_map_with_a_gate_list_that_cuts_the_map_into_zones()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        var meta = Assert.IsType<SagaGatedMeta>(kit.Registry.MetaSystem.Meta);
        Assert.Equal(MetaSystemType.SagaGated, meta.MetaSystemType);
        // Validate returns null for a usable list and the reason as text otherwise.
        Assert.Null(SagaZones.Validate(meta.Gates));
        Assert.Same(meta, kit.Registry.MetaLevelSystem);
        // A new game stands in the zone from level 1 to the first gate, so the zone's level count
        // equals that gate's level.
        Assert.Equal(new SagaZoneData(1, meta.Gates[0].Level, meta.Gates[0].Stars, meta.Gates[0].Level), meta.ZoneData);
    }

    [Fact]
    public void The_rows_are_the_zone_then_its_gate_then_the_levels_ahead()
    {
        using var saga = new SagaMetaKit(TwoGates, maxUnlocked: 12, stars: Played(12), ahead: 5);

        var rows = saga.Meta.ZoneRows;
        Assert.Equal(new SagaZoneData(11, 20, 30, 10), saga.Meta.ZoneData);
        // Ids 10 to 19 are the zone, the second 19 is the gate, and 20 to 23 follow: one fewer
        // than the five levels ahead.
        Assert.Equal([.. Enumerable.Range(10, 10), 19, .. Enumerable.Range(20, 4)], rows.Select(r => r.Level));
        Assert.Equal(10, rows.Select((r, i) => (r, i)).Single(p => p.r.IsGate).i);
        // Every row carries the gate's price, not just the gate row itself.
        Assert.All(rows, r => Assert.Equal(30, r.GateRequiredStars));
    }

    [Fact]
    public void Button_states_follow_the_records_and_the_highest_unlocked_level()
    {
        // Level 0: 3 stars, 1: 1 star, 2: 2 stars, 3 and 4 unplayed with 4 the highest unlocked.
        using var saga = new SagaMetaKit(TwoGates, maxUnlocked: 4, stars: "3,1,2");

        // The gate row is left out because it repeats the number of the zone's last level.
        var states = saga.Meta.ZoneButtonsData.Where(r => !r.IsGate).Take(6).Select(r => (r.Level, r.ButtonState, r.Stars, r.IsLevelPlayed)).ToArray();
        // Only three stars make a level Completed; one or two leave it InComplete. An unplayed
        // level is Active up to the highest unlocked id 4 and Locked from 5 on.
        Assert.Equal(
            [
                (0, MetaSagaButtonState.Completed, 3, true),
                (1, MetaSagaButtonState.InComplete, 1, true),
                (2, MetaSagaButtonState.InComplete, 2, true),
                (3, MetaSagaButtonState.Active, 0, false),
                (4, MetaSagaButtonState.Active, 0, false),
                (5, MetaSagaButtonState.Locked, 0, false),
            ],
            states);
        var first = saga.Meta.ZoneButtonsData[0];
        // The zone's first row can have no fill bar, while the row after it can.
        Assert.False(first.CanHaveFillBar);
        Assert.True(saga.Meta.ZoneButtonsData[1].CanHaveFillBar);
    }

    [Fact]
    public void Completing_the_gate_level_with_enough_stars_opens_the_gate_and_spends_the_stars()
    {
        // Levels 0..8 with one star each: 9 stars, three short of the first gate.
        using var saga = new SagaMetaKit(TwoGates, maxUnlocked: 9, stars: Played(9, 1));
        Assert.Equal(9, saga.Mode.TotalStars);
        var rowsBefore = saga.Meta.ZoneRows.Count;

        // Won with three stars, the level brings the total to 9 + 3 = 12, exactly the first gate's
        // price.
        saga.CompleteActiveLevel();

        var data = saga.Meta.GetScrollAnimationData();
        Assert.True(data.IsGateUnlocked);
        Assert.Equal((9, 10), (data.LastLevelId, data.ActiveLevelId));
        Assert.Contains("gate_unlock_0", saga.AppEvents.Names);
        Assert.Equal(1, saga.Meta.CurrentGateId);
        // Opening the gate takes the stars at once, before any animation; LastGateStars keeps the
        // 12 that were spent.
        Assert.Equal(0, saga.Mode.TotalStars);
        Assert.Equal(12, saga.Meta.LastGateStars);
        Assert.True(saga.Meta.CanUpdateMeta);
        var last = saga.Meta.ZoneRows[rowsBefore - 1].Level;
        // Seven placeholder rows continue the numbering after the old rows. They ask for no stars
        // and none is a gate.
        Assert.Equal(Enumerable.Range(last + 1, 7), saga.Meta.ZoneRows.Skip(rowsBefore).Select(r => r.Level));
        Assert.All(saga.Meta.ZoneRows.Skip(rowsBefore), r => Assert.Equal((0, false), (r.GateRequiredStars, r.IsGate)));

        // The new zone replaces the old rows only now, and the unlock flag is cleared so that the
        // opening is not announced twice.
        saga.Meta.ScrollAnimationStarted();
        Assert.Equal(new SagaZoneData(11, 20, 30, 10), saga.Meta.ZoneData);
        Assert.False(saga.Meta.GetScrollAnimationData().IsGateUnlocked);
        saga.Meta.GateUnlockAnimationCompleted();
        // After the whole sequence no record is left, so stars for the next gate are collected
        // from zero.
        Assert.Empty(saga.Records.Records);
    }

    [Fact]
    public void Completing_the_gate_level_short_of_stars_blocks_the_gate_and_offers_its_explanation_once()
    {
        // Levels 0..8 with one star each; level 9 played slowly for one star: 10 of 12.
        using var saga = new SagaMetaKit(TwoGates, maxUnlocked: 9, stars: Played(9, 1));

        // At 91 seconds the win earns a single star, so the total is 9 + 1 = 10 and two are
        // missing for the gate's 12.
        saga.CompleteActiveLevel(seconds: 91);

        var data = saga.Meta.GetScrollAnimationData();
        Assert.Equal(10, saga.Mode.TotalStars);
        Assert.True(data.IsGateBlocked);
        Assert.False(data.IsGateUnlocked);
        Assert.True(data.CanShowGateFtue);
        // The gate level is beaten, but the player may not move on while the stars are short.
        Assert.False(saga.Meta.CanMoveToNextLevel());
        Assert.Equal(2, saga.Meta.GetRemainingStars);
        Assert.DoesNotContain(saga.AppEvents.Names, n => n.StartsWith("gate_unlock_", StringComparison.Ordinal));

        saga.Meta.ScrollAnimationStarted();
        Assert.False(saga.Meta.CanPlayGateFtue);
        // Starting the scroll already stops the explanation from playing; this call also withdraws
        // the offer from the animation data.
        saga.Meta.UpdateScrollAnimationData(true);
        Assert.False(saga.Meta.GetScrollAnimationData().CanShowGateFtue);
    }

    [Theory]
    // Highest unlocked level, whether the last level was a replay, the zone's last level played, stars held: may move on.
    [InlineData(5, false, false, 0, true)]
    [InlineData(5, true, false, 0, false)]
    [InlineData(9, false, true, 12, true)]
    [InlineData(9, false, true, 11, false)]
    [InlineData(9, false, false, 30, false)]
    public void Moving_on_is_refused_after_a_replay_inside_the_zone_and_at_its_end_until_the_gate_can_open(
        int maxUnlocked, bool replay, bool endPlayed, int stars, bool expected)
    {
        // Id 9 is the last level of zone 1 to 10. One star there marks it as played, zero leaves
        // it unplayed.
        var records = Enumerable.Range(0, 10).Select(i => i == 9 ? (endPlayed ? 1 : 0) : 0).ToArray();
        // Level 0 takes the rest of the stars, so the total is exact: 12 with the end played is 11
        // + 1. More than three on one level is fine here, as only the sum counts for the gate.
        records[0] = endPlayed ? Math.Max(stars - 1, 0) : stars;
        using var saga = new SagaMetaKit(TwoGates, maxUnlocked: maxUnlocked, stars: string.Join(",", records));
        if (replay)
        {
            // A played level chosen again makes the next completion a replay.
            saga.Mode.LoadCustomLevel(new CustomLevelData { LevelId = 0, context = CustomLevelContext.MainMenu });
            saga.Kit.PlayLevel();
        }

        // The replay flag is required only in the replay case; the other cases pass this line
        // whatever it says.
        Assert.True(!replay || saga.Mode.IsLastLevelReplay);
        // With 30 stars but the zone's last level unplayed the answer is still no: stars alone do
        // not open the gate.
        Assert.Equal(expected, saga.Meta.CanMoveToNextLevel());
    }

    [Fact]
    public void A_payload_with_gates_that_would_overlap_is_refused_and_the_gates_in_use_are_kept()
    {
        using var saga = new SagaMetaKit(TwoGates);
        using var log = new LogCapture();

        // The gap 25 - 10 = 15 does not divide 25, so the gates are refused. The rest of the
        // payload still applies, which is why LevelsToShowAhead becomes 3.
        saga.Meta.OnConfigUpdate(SagaGatedMeta.Topic, JToken.Parse("""{"LevelsToShowAhead":3,"GatesData":[{"Level":10,"Stars":12},{"Level":25,"Stars":30}]}"""));

        Assert.Equal([(10, 12), (20, 30)], saga.Meta.Gates.Select(g => (g.Level, g.Stars)));
        Assert.Equal(3, saga.Meta.LevelsToShowAhead);
        Assert.Contains(log.Warnings, w => w.Contains("the gate list is refused", StringComparison.Ordinal));

        // Here the gap is 5 and 10 is a multiple of it, so both gates are taken over.
        saga.Meta.OnConfigUpdate(SagaGatedMeta.Topic, JToken.Parse("""{"GatesData":[{"Level":5,"Stars":9},{"Level":10,"Stars":20}]}"""));
        Assert.Equal([(5, 9), (10, 20)], saga.Meta.Gates.Select(g => (g.Level, g.Stars)));
        // The rows follow at the next rebuild, not at the delivery.
        Assert.Equal(10, saga.Meta.ZoneData.EndLevel);
        // Rebuilding the rows is what brings the new gates into the zone, whose end moves from 10
        // to 5.
        saga.Meta.CreateZoneLevels();
        Assert.Equal(5, saga.Meta.ZoneData.EndLevel);
    }

    [Fact]
    public void A_shipped_gate_list_that_would_overlap_stops_the_boot_with_the_reason()
    {
        using var saga = new SagaMetaKit(TwoGates);
        // In code the bad list fails at once with an ArgumentException; read from an asset it gets
        // through the reader and fails in PreInitialize with InvalidDataException.
        Assert.Throws<ArgumentException>(() => saga.Meta.SetGates([new(10, 12), new(25, 30)]));

        // The meta asset as a file would give it, with a last gate off its gap.
        var meta = new Engine.Assets.JsonDataReader(new Engine.Assets.KindRegistry()).Read<SagaGatedMeta>(
            """{"_LevelsToShowAhead": 5, "_gates": [{"Level": 10, "Stars": 12}, {"Level": 25, "Stars": 30}]}""", "MetaSystem.json");
        var error = Assert.Throws<InvalidDataException>(meta.PreInitialize);
        Assert.Contains("multiple of 15", error.Message, StringComparison.Ordinal);
    }
}
