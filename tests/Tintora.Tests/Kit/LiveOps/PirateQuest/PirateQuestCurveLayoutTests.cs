using System.Numerics;
using Engine.Tweening;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest map's path: loop search, stone positions, the long-quest fit and the prop slots, without a window.</summary>
public sealed class PirateQuestCurveLayoutTests
{
    private const int Visible = 15;
    private const float Padding = 150f;
    private const float Width = 1080f;
    private const float Height = 1340f;
    private static readonly PirateQuestStepControllerConfig _stepConfigs = new();

    private static PirateQuestCurveLayout Laid(int levels, PirateQuestCurveLayoutConfig? configs = null, float stoneHeight = 330f)
    {
        var metrics = PirateQuestStepsViewController.CalculateDynamicStepData(_stepConfigs, Math.Min(levels, Visible), Width, Height, 440f, stoneHeight);
        var layout = new PirateQuestCurveLayout(configs);
        layout.Initialize(Visible, levels, Padding, Width, Height, metrics, stoneHeight * metrics.Scale.Y);
        return layout;
    }

    [Fact]
    public void The_default_curve_loops_between_its_highest_and_lowest_turns()
    {
        var layout = Laid(40);

        Assert.Equal(0.51f, layout.LoopSpan.Min, 4);
        Assert.Equal(0.76f, layout.LoopSpan.Max, 4);
    }

    [Theory]
    [InlineData(new[] { 0f, 0.2f, 0.6f, 1f }, new[] { -1f, -0.2f, 0.4f, 1f })] // no turn at all
    [InlineData(new[] { 0f, 0.5f, 0.52f, 1f }, new[] { 0f, 1f, -1f, 0f })] // turns only 0.02 apart
    public void A_curve_without_usable_turns_loops_over_the_fallback_span(float[] times, float[] values)
    {
        var keys = times.Select((t, i) => new Keyframe(t, values[i])).ToArray();
        var layout = Laid(40, new PirateQuestCurveLayoutConfig { PathShapeCurve = keys });

        Assert.Equal((0.25f, 0.75f), layout.LoopSpan);
    }

    [Fact]
    public void One_level_stands_in_the_middle_of_the_area_and_no_level_gives_nothing()
    {
        var one = Laid(1);
        Assert.Equal(new Vector3(0f, Height * 0.5f, 0f), one.StepPositions.Single());
        Assert.Equal(0f, one.PathHeight);

        var none = Laid(0);
        Assert.Empty(none.StepPositions);
        Assert.Equal(new PirateQuestStepViewPositionData(Vector3.One, 0f), PirateQuestStepsViewController.CalculateDynamicStepData(_stepConfigs, 0, Width, Height, 440f, 330f));
    }

    [Fact]
    public void A_screenful_keeps_the_plain_curve_and_one_stone_more_runs_the_loop_three_times()
    {
        var screenful = Laid(Visible);
        Assert.Equal(1, screenful.Traversals);

        var longer = Laid(Visible + 1);
        Assert.Equal(3, longer.Traversals);
        // The longer quest's stones stand at least as far apart along the path as a screenful's.
        Assert.True(longer.StepSpacing >= screenful.StepSpacing, $"{longer.StepSpacing} < {screenful.StepSpacing}");
    }

    [Theory]
    [InlineData(16, 3)]
    [InlineData(30, 3)]
    [InlineData(31, 5)]
    [InlineData(46, 7)]
    public void The_fit_starts_with_one_round_trip_more_per_screen_beyond_the_first(int levels, int traversals)
    {
        // No widening passes: the loop count is the one the fit starts with.
        var layout = Laid(levels, new PirateQuestCurveLayoutConfig { MaxExpansionIterations = 0 });

        Assert.Equal(traversals, layout.Traversals);
    }

    [Fact]
    public void The_last_stone_is_the_end_of_the_path_and_the_stones_are_evenly_spaced_along_it()
    {
        // Every length from 2 to 300: whatever the spacing's rounding, the last stone is exactly the path's end.
        for (var levels = 2; levels <= 300; levels++)
        {
            var layout = Laid(levels);
            var end = layout.Samples[^1];

            Assert.Equal(new Vector3(end.X, end.Y + layout.StartingY, 0f), layout.StepPositions[^1]);
            Assert.Equal(layout.TotalLength, layout.StepSpacing * (levels - 1), layout.TotalLength * 1e-4f);
            Assert.All(layout.StepPositions, p => Assert.InRange(p.X, -layout.MaxXOffset, layout.MaxXOffset));
        }
    }

    [Fact]
    public void Curve_values_beyond_one_are_clamped_to_the_widest_swing()
    {
        Keyframe[] wild = [new(0f, 0f), new(0.3f, 3f), new(0.6f, -3f), new(1f, 2f)];
        var layout = Laid(40, new PirateQuestCurveLayoutConfig { PathShapeCurve = wild });

        Assert.Equal((Width - 2f * Padding) * 0.5f, layout.MaxXOffset);
        Assert.Contains(layout.StepPositions, p => MathF.Abs(p.X) == layout.MaxXOffset);
        Assert.All(layout.StepPositions, p => Assert.InRange(p.X, -layout.MaxXOffset, layout.MaxXOffset));
    }

    [Fact]
    public void A_loop_too_straight_to_reach_the_length_makes_the_path_taller_until_it_does()
    {
        // Many swings before a short loop: a screenful's spacing needs far more length than extra loop runs add, so
        // only a taller path reaches it.
        var keys = Enumerable.Range(0, 9).Select(i => new Keyframe(i * 0.1f, i % 2 == 0 ? -0.9f : 0.9f)).ToList();
        keys.AddRange([new Keyframe(0.88f, 1f), new Keyframe(0.95f, -1f), new Keyframe(1f, 0f)]);
        var configs = new PirateQuestCurveLayoutConfig { PathShapeCurve = [.. keys] };
        var screenful = Laid(Visible, configs);
        var layout = Laid(60, configs);

        Assert.Equal((0.89f, 0.96f), (MathF.Round(layout.LoopSpan.Min, 2), MathF.Round(layout.LoopSpan.Max, 2)));
        var target = screenful.StepSpacing * 59;
        var plainHeight = PirateQuestStepsViewController.CalculateDynamicStepData(_stepConfigs, Visible, Width, Height, 440f, 330f).OffsetY * 59;
        Assert.True(layout.PathHeight > plainHeight, $"height {layout.PathHeight} should exceed the plain {plainHeight}");
        Assert.True(layout.TotalLength >= target, $"length {layout.TotalLength} should reach {target}");
        Assert.Equal(layout.TotalLength, layout.StepSpacing * 59, layout.TotalLength * 1e-4f);
    }

    /// <summary>Five levels on a curve whose turns land on samples: a right bend at x = 380 (t 0.3) and a left one at −380 (t 0.6).</summary>
    private static PirateQuestCurveLayout Bends(PirateQuestCurveLayoutConfig configs)
    {
        configs.PathShapeCurve2 = [new(0f, 0f), new(0.3f, 1f), new(0.6f, -1f), new(1f, 0f)];
        var layout = new PirateQuestCurveLayout(configs);
        // 5 levels, 500 apart: a path 2000 high; the area's width leaves a swing of 380.
        layout.Initialize(Visible, 5, 150f, 1060f, 3000f, new PirateQuestStepViewPositionData(Vector3.One, 500f), 100f);
        return layout;
    }

    [Fact]
    public void A_bend_puts_its_slot_in_the_bay_across_the_path()
    {
        var layout = Bends(new PirateQuestCurveLayoutConfig());
        var y0 = layout.StartingY;

        Assert.Equal(380f, layout.MaxXOffset);
        Assert.Equal(
            [new PirateQuestPropSlot(new Vector3(-200f, 600f + y0, 0f), false), new PirateQuestPropSlot(new Vector3(200f, 1200f + y0, 0f), true)],
            layout.GetPropSlots());
    }

    [Theory]
    [InlineData(700f, 0.35f, 250f, new[] { 1200f })] // the bend 600 up is within 700 of the start
    [InlineData(200f, 0.35f, 700f, new[] { 600f })] // the second slot is only 600 above the first
    [InlineData(200f, 1.01f, 250f, new float[0])] // no bend swings that wide
    [InlineData(801f, 0.35f, 250f, new float[0])] // the second bend is within 801 of the top
    public void Slots_keep_clear_of_the_ends_of_gentle_bends_and_of_each_other(float padding, float minAbsX, float spacing, float[] heights)
    {
        var layout = Bends(new PirateQuestCurveLayoutConfig { PropEdgePaddingY = padding, PropMinExtremumAbsX = minAbsX, PropMinSlotSpacingY = spacing });

        Assert.Equal(heights, layout.GetPropSlots().Select(s => s.Position.Y - layout.StartingY));
    }

    [Fact]
    public void Slots_of_a_long_path_rise_and_stand_far_enough_apart()
    {
        var layout = Laid(120);
        var slots = layout.GetPropSlots();

        Assert.True(slots.Count > 3);
        Assert.All(slots.Zip(slots.Skip(1)), pair => Assert.True(pair.Second.Position.Y - pair.First.Position.Y >= 250f));
        Assert.All(slots, s => Assert.InRange(s.Position.Y - layout.StartingY, 200f, layout.PathHeight - 200f));
    }
}
