/*
 * Boots the quest with a chosen number of levels and streak, then checks the stones controller:
 * when it scrolls, how stones sink, how the last one looks, where avatars fall and which way
 * stones lean. Tests call Boot, act on the controller or its quest data, and advance time through
 * the fixture. Steps and streaks count from 1 while stones count from 0, so step s stands on stone
 * s - 1 and step 0 has no stone.
 */
using System.Numerics;
using Engine;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest map's stones controller on the booted kit: scroll rules, sinks, the last stone's look and fall points.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestStepsViewTests : IDisposable
{
    private QuestCrowdFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    private QuestCrowdFixture Boot(int levels, int streak = 0)
    {
        // The fixture is kept so that Dispose can release it. Only the latest one is held, so a
        // test should boot once.
        _fixture = new QuestCrowdFixture(levels, streak);
        return _fixture;
    }

    private static float ScrollY(QuestCrowdFixture f) => f.Parts.Map.Scroller.GetScrollY();

    [Theory]
    [InlineData(15)]
    [InlineData(9)]
    public void A_quest_of_fifteen_levels_or_fewer_never_lets_the_user_scroll_nor_scrolls_by_itself(int levels)
    {
        var f = Boot(levels);
        for (var streak = 0; streak <= levels; streak++)
        {
            // The streak is written into the live quest data, so each pass from none to all levels
            // asks the controller afresh.
            f.Data.PirateQuestData.Streak = streak;
            Assert.False(f.Steps.CanUserScroll);
            var before = ScrollY(f);
            Assert.True(f.Steps.ScrollTo(streak, 0f).IsCompleted);
            Assert.True(f.Steps.FocusTo(streak, 0f).IsCompleted);
            f.Seconds(0.1);
            Assert.Equal(before, ScrollY(f));
        }
        Assert.True(f.Steps.IsCompactQuest);
        Assert.Equal(15, f.Steps.ScrollLockStepCount);
    }

    [Fact]
    public void A_long_quest_scrolls_to_the_top_once_no_more_than_the_lock_count_of_levels_remain_above_the_streak()
    {
        var f = Boot(40);
        // The boundary is 40 - 9 = 31: at streak 30 ten levels remain and scrolling is allowed, at
        // 31 nine remain and it is not.
        Assert.Equal(9, f.Steps.ScrollLockStepCount);
        Assert.True(f.Steps.CanScroll(30));
        Assert.False(f.Steps.CanScroll(31));

        // A streak that may no longer scroll freely still moves the map once, to the end of the
        // path rather than to its own stone.
        f.Finish(f.Steps.ScrollTo(31, 0.3f));

        Assert.Equal(f.Parts.Map.Scroller.GetMinScrollY(), ScrollY(f), 1);
    }

    [Fact]
    public void The_first_stones_never_scroll_by_themselves_and_a_higher_one_is_brought_up()
    {
        var f = Boot(40);
        // Picks the highest streak whose stone is no higher than 200, the last one for which no
        // scroll is expected.
        var low = Enumerable.Range(1, 40).Last(s => f.Steps.CurveLayout.StepPositions[s - 1].Y <= 200f);
        var before = ScrollY(f);

        Assert.True(f.Steps.ScrollTo(low, 0.3f).IsCompleted);
        Assert.Equal(before, ScrollY(f));

        f.Finish(f.Steps.ScrollTo(12, 0.3f));
        Assert.True(ScrollY(f) < before - 10f, "a stone above the threshold scrolls the map towards later stones");
    }

    [Fact]
    public void A_lock_streak_set_on_reset_keeps_its_scroll_rules_while_the_streak_moves_on()
    {
        var f = Boot(40, streak: 31);
        var data = f.Data.PirateQuestData;
        f.Steps.RefreshData(data);
        // By itself streak 0 has 40 levels ahead and could scroll; it is refused because the
        // streak of 31 taken at the refresh still decides.
        Assert.False(f.Steps.CanScroll(0));
    }

    [Fact]
    public void Sinking_step_zero_completes_at_once_and_a_stone_sinks_for_its_time_on_real_time()
    {
        var f = Boot(40);
        var atOnce = 0;
        // Step 0 has no stone to sink, so the callback must run inside the call and no stone may
        // be marked.
        f.Steps.PlaySinkAnimationAt(0, false, () => atOnce++);
        Assert.Equal(1, atOnce);
        Assert.All(f.Parts.Map.Scroller.ActiveSteps, s => Assert.False(s.IsSunk));

        // Half speed on the clock: the sink keeps its 1.6 s (and 1.3 s when fast) of real time.
        Time.TimeScale = 0.5f;
        var done = new List<string>();
        f.Steps.PlaySinkAnimationAt(3, false, () => done.Add("slow"));
        f.Steps.PlaySinkAnimationAt(4, true, () => done.Add("fast"));
        var stone = f.Steps.GetStepView(2)!;
        Assert.True(stone.IsSunk && stone.IsSinkPlaying);
        // Steps 3 and 4 are both sinking, so the active path already begins at 5, before either
        // sink has ended.
        Assert.Equal(5, f.Steps.PathActiveFrom);

        // The checks fall at 1.25, 1.35, 1.55 and 1.65 s, on each side of 1.3 and 1.6. On the
        // scaled clock only about 0.8 s would have passed by the end, and neither sink would be
        // done.
        f.Seconds(1.25);
        Assert.Empty(done);
        f.Seconds(0.1);
        Assert.Equal(["fast"], done);
        f.Seconds(0.2);
        Assert.Empty(done.Except(["fast"]));
        f.Seconds(0.1);
        Assert.Equal(["fast", "slow"], done);
        Assert.False(stone.IsSinkPlaying);
        Assert.False(stone.IsPathActive);
    }

    [Fact]
    public void A_checkpoint_on_the_last_level_shows_the_checkpoint_look_with_the_last_stones_scale_and_shadow()
    {
        var f = Boot(12);
        var levels = f.Pq.Quest.PirateQuestConfigs.PirateQuestLevels;
        // The configured list may be shorter than the booted quest, so it is filled up to 12
        // entries before indexes 10 and 11 are used.
        while (levels.Count < 12)
        {
            levels.Add(new PirateQuestLevelData { LevelId = levels.Count + 1 });
        }
        levels[11].IsCheckpoint = true;
        levels[10].IsCheckpoint = false;
        f.Steps.RefreshActiveSteps();

        var last = f.Steps.GetStepView(11)!;
        var before = f.Steps.GetStepView(10)!;
        // The look comes from the checkpoint flag, while the 1.38 scale and the shadow come from
        // being last, so the stone must show both at once.
        Assert.Equal(PirateQuestStepImage.CheckPoint, last.Look);
        Assert.Equal(f.Steps.StepScale.X * 1.38f, last.VisualRoot!.LocalScale.X, 4);
        Assert.True(last.StepBackShadowImg!.ActiveSelf);
        Assert.Equal(f.Steps.StepScale.X, before.VisualRoot!.LocalScale.X, 4);
        Assert.False(before.StepBackShadowImg!.ActiveSelf);
        Assert.Equal(PirateQuestStepImage.Step, before.Look);
        Assert.Equal(new PirateQuestStepConfig().CheckPointStepImg, last.StepImage!.Color);
    }

    [Theory]
    [InlineData(0, 40, true)]
    [InlineData(1, 40, true)]
    [InlineData(2, 40, true)]
    [InlineData(2, 9, true)]
    [InlineData(2, 8, false)]
    [InlineData(3, 40, false)]
    [InlineData(7, 12, false)]
    public void Falls_from_the_first_steps_land_by_the_beach_and_later_ones_on_the_stone_left_behind(int step, int levels, bool home)
    {
        var f = Boot(levels);
        var homes = f.Steps.HomeFallPoints.Select(p => p.Position).ToList();

        // Five calls for four points, because each call moves on to the next point and the fifth
        // must return to the first.
        var points = Enumerable.Range(0, 5).Select(_ => f.Steps.GetStepFallPoint(step)).ToList();

        if (home)
        {
            Assert.All(points, p => Assert.Contains(p, homes));
            return;
        }
        // The stone left behind is the one under the step before the fall: step 3 uses stone 2,
        // and step 2 of 8 levels uses stone 1.
        var stone = f.Steps.GetStepView(Math.Min(step - 1, levels - 1))!;
        var own = stone.FallPoints.Select(p => p.Position).ToList();
        // Round robin over the stone's four points, starting over after the last.
        Assert.Equal([own[0], own[1], own[2], own[3], own[0]], points);
    }

    [Fact]
    public void Stones_lean_right_unless_they_stand_left_of_the_one_before()
    {
        var f = Boot(40);
        var positions = f.Steps.CurveLayout.StepPositions;
        Assert.Equal(PirateQuestDirection.Right, f.Steps.GetStepDirection(0));
        Assert.Equal(PirateQuestDirection.Right, f.Steps.GetLevelDirection(0));
        for (var level = 1; level < 40; level++)
        {
            // Equal X counts as right, and so does level 0, which has no stone before it to
            // compare with.
            var expected = positions[level].X - positions[level - 1].X >= 0f ? PirateQuestDirection.Right : PirateQuestDirection.Left;
            Assert.Equal(expected, f.Steps.GetLevelDirection(level));
        }
        // The path must turn left somewhere, or a controller that answered right for each level
        // would pass the loop.
        Assert.Contains(PirateQuestDirection.Left, Enumerable.Range(0, 40).Select(f.Steps.GetLevelDirection));
    }
}
