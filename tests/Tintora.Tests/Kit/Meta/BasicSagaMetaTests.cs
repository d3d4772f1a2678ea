/*
 * Checks the data side of the basic saga maps, mostly without showing a panel. The zone arithmetic
 * is called directly on BasicSagaZoneData, while the row tests let MetaKit initialize a meta and
 * read the rows it built. Completing a level fills the scroll animation data first; the gated map
 * moves to its new zone only when ScrollAnimationStarted is called. Level ids count from zero and
 * zone bounds from one, so id 9 belongs to zone 1 to 10.
 */
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The plain and the gated basic saga maps: the rows they build, the zones of their gates and what they save.</summary>
[Trait("Category", "Game")]
public sealed class BasicSagaMetaTests
{
    private static readonly BasicSagaGate[] TenTwentyThirty = [new(10), new(20), new(30)];

    /// <summary>
    /// Gives the meta its gates before MetaKit initializes it, as the rows are cut from them.
    /// </summary>
    private static BasicSagaGatedMetaSystem Gated(int behind, int ahead)
    {
        var meta = new BasicSagaGatedMetaSystem { LevelsToShowAhead = ahead, LevelsToShowBehind = behind };
        meta.SetGates(TenTwentyThirty);
        return meta;
    }

    [Fact]
    public void The_plain_map_shows_the_window_round_the_highest_level_without_negative_ids()
    {
        using var kit = new MetaKit(new BasicSagaMetaSystem { LevelsToShowAhead = 5, LevelsToShowBehind = 3 }, maxUnlocked: 1);
        var meta = (BasicSagaMetaSystem)kit.Meta;

        // The window would begin at 1 - 3 = -2 and is cut at 0; the five levels ahead include
        // level 1 itself, so it ends at 5.
        Assert.Equal([0, 1, 2, 3, 4, 5], meta.ZoneButtonsData.Select(r => r.Level));
        // The plain map marks each unlocked level Active, the beaten level 0 included, and has no
        // Completed state here.
        Assert.Equal(
            [MetaSagaButtonState.Active, MetaSagaButtonState.Active, MetaSagaButtonState.Locked, MetaSagaButtonState.Locked, MetaSagaButtonState.Locked, MetaSagaButtonState.Locked],
            meta.ZoneButtonsData.Select(r => r.ButtonState));
    }

    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(9, 1, 10)]
    [InlineData(10, 11, 20)]
    [InlineData(19, 11, 20)]
    [InlineData(30, 31, 40)]
    [InlineData(39, 31, 40)]
    [InlineData(40, 41, 50)]
    public void The_gates_cut_the_levels_into_zones_that_repeat_by_the_last_gap(int maxUnlocked, int start, int end)
    {
        // Past the last gate the gap 30 - 20 = 10 goes on: id 30 is the 31st level, so its zone is
        // 31 to 40, and id 40 starts 41 to 50.
        var zone = BasicSagaZoneData.Of(TenTwentyThirty, maxUnlocked);

        Assert.Equal((start, end, end - start + 1), (zone.StartLevel, zone.EndLevel, zone.TotalLevels));
    }

    [Theory]
    [InlineData(new[] { 10 }, "at least two")]
    [InlineData(new[] { 10, 10 }, "gate [1]")]
    [InlineData(new[] { 20, 10 }, "gate [1]")]
    [InlineData(new[] { 10, 25 }, "multiple of the last gap 15")]
    public void A_gate_list_that_cannot_cut_the_map_is_refused_naming_what_is_wrong(int[] levels, string problem)
    {
        var gates = levels.Select(l => new BasicSagaGate(l)).ToArray();

        // Gates must rise strictly, so an equal level fails like a lower one, and the last must be
        // a multiple of the last gap: 25 - 10 = 15 does not divide 25.
        Assert.Contains(problem, BasicSagaZoneData.Validate(gates));
    }

    [Fact]
    public void The_gated_rows_are_the_zone_its_gate_then_the_next_levels_and_only_the_zone_start_has_no_fill_bar()
    {
        using var kit = new MetaKit(Gated(behind: 2, ahead: 3), maxUnlocked: 12);
        var meta = (BasicSagaGatedMetaSystem)kit.Meta;

        var rows = meta.ZoneButtonsData;
        Assert.Equal(new BasicSagaZoneData(11, 20, 10), meta.ZoneData);
        // Zone 11 to 20 gives ids 10 to 19. The gate row repeats id 19, and ids 20 and 21 follow,
        // one fewer than the three levels ahead. The whole zone is listed, whatever
        // LevelsToShowBehind says.
        Assert.Equal([.. Enumerable.Range(10, 10), 19, 20, 21], rows.Select(r => r.Level));
        // The gate shares its level number with the row before it, so it is found by its flag and
        // placed by index, right after the ten levels.
        Assert.Equal(10, rows.Select((r, i) => (r, i)).Single(p => p.r.IsGate).i);
        Assert.Equal([10], rows.Where(r => !r.CanHaveFillBar).Select(r => r.Level));
        Assert.All(rows, r => Assert.False(r.IsLevelPlayed || r.IsGateFillBarActive));
    }

    [Fact]
    public void Completing_the_zones_last_level_opens_the_gate_appends_seven_placeholders_and_rebuilds_when_the_animation_starts()
    {
        using var kit = new MetaKit(Gated(behind: 2, ahead: 3), maxUnlocked: 19);
        var meta = (BasicSagaGatedMetaSystem)kit.Meta;
        // Copied to a list before the completion, because the meta's rows change with it.
        var before = meta.ZoneRows.Select(r => r.Level).ToList();

        kit.CompleteActiveLevel();

        var data = meta.ScrollAnimationData;
        Assert.True(data.IsGateUnlocked && data.CanPlayScrollAnimation);
        Assert.Equal((19, 20), (data.LastLevelId, data.ActiveLevelId));
        var rows = meta.ZoneRows;
        Assert.Equal(before, rows.Take(before.Count).Select(r => r.Level));
        // The old rows end at id 21, so the placeholders run from 22 to 28, none of them a gate.
        Assert.Equal(Enumerable.Range(before[^1] + 1, 7), rows.Skip(before.Count).Select(r => r.Level));
        Assert.DoesNotContain(rows.Skip(before.Count), r => r.IsGate);

        // Until this call the zone is still 11 to 20 with the placeholders behind it; the call
        // rebuilds the rows for 21 to 30 and clears the animation flags.
        meta.ScrollAnimationStarted();

        Assert.Equal(new BasicSagaZoneData(21, 30, 10), meta.ZoneData);
        Assert.False(meta.ScrollAnimationData.IsGateUnlocked || meta.ScrollAnimationData.CanPlayScrollAnimation);
        Assert.Equal(20, meta.ZoneRows[0].Level);
    }

    [Fact]
    public void A_level_inside_the_zone_moves_the_map_on_without_opening_the_gate()
    {
        using var kit = new MetaKit(Gated(behind: 2, ahead: 3), maxUnlocked: 12);
        var meta = (BasicSagaGatedMetaSystem)kit.Meta;

        kit.CompleteActiveLevel();

        // Id 12 lies well before the zone's last id 19, so the player only moves from 12 to 13.
        Assert.False(meta.ScrollAnimationData.IsGateUnlocked);
        Assert.Equal((12, 13), (meta.ScrollAnimationData.LastLevelId, meta.ScrollAnimationData.ActiveLevelId));
        Assert.Equal(MetaSagaButtonState.Active, meta.ZoneButtonsData.Single(r => !r.IsGate && r.Level == 13).ButtonState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_gated_map_saves_progress_so_only_it_has_the_level_systems_record_the_stars(bool gated)
    {
        // The same level is completed on both maps, so a difference in the records can come only
        // from the meta.
        BaseMeta meta = gated ? Gated(behind: 2, ahead: 3) : new BasicSagaMetaSystem { LevelsToShowAhead = 5 };
        using var kit = new MetaKit(meta, maxUnlocked: 2);

        kit.CompleteActiveLevel();

        Assert.Equal(gated, meta.CanSaveProgress());
        Assert.True(meta.CanMoveToNextLevel());
        // CompleteActiveLevel plays level 2 for three stars either way, but they are recorded only
        // where CanSaveProgress is true; the unlocked level rises to 3 on both maps.
        Assert.Equal(gated, kit.Records.HasPlayedLevel(2));
        Assert.Equal(3, kit.Kit.Service.MaxUnlockedLevel);
    }

    [Fact]
    public void The_home_queue_slides_the_play_button_in_then_plays_the_map_and_the_play_buttons_entrance()
    {
        using var kit = new MetaKit(Gated(behind: 2, ahead: 3), maxUnlocked: 3);

        var queue = kit.Meta.MainMenuAnimationsQueue(isLevelComplete: true);
        // The slide-in has already run while the queue was being built; the other two steps wait
        // until they are dequeued.
        Assert.Equal(["SlideInPlayButton"], kit.Home.Calls);
        while (queue.Count > 0)
        {
            queue.Dequeue()();
        }

        // The order is part of the rule: the map's animation is asked for before the play button's
        // entrance.
        Assert.Equal(["SlideInPlayButton", "PlayMetaAnimation", "AnimatePlayButton(True, True)"], kit.Home.Calls);
    }
}
