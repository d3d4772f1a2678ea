/*
 * Builds the quest's top bar on a bare canvas and checks its slide, streak stamp, participant
 * countdown and timer against the running quest. Boot creates the kit, joins if asked, builds the
 * bar, gives it the quest system, and initialises it after one frame; the tests then fill in the
 * texts, start an animation and sample it through Seconds. The kit and the bar are kept in fields
 * that the time and label helpers read, so Boot has to come before them.
 */
using System.Numerics;
using Engine.UI;
using QVKit.LiveOps.PirateQuest;
using QVKit.Utils;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest screen's top bar on the booted kit, against the shipped quest switched on and joined.</summary>
[Trait("Category", "Game")]
public sealed class PirateQuestTopHudTests : IDisposable
{
    private static readonly DateTime _day = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    private PirateQuestKit? _pq;
    private PirateQuestTopHudViewController? _hud;

    public void Dispose() => _pq?.Dispose();

    /// <summary>
    /// A null payload boots without the enabling settings, which leaves the quest neither running
    /// nor cooling down; such a boot also skips joining.
    /// </summary>
    private (PirateQuestKit Pq, PirateQuestTopHudViewController Hud) Boot(string? payload = PirateQuestKit.EnabledPayload, bool join = true)
    {
        _pq = new PirateQuestKit(_day, payload);
        if (join)
        {
            _pq.Join();
        }
        var canvas = RectTransform.Create("QuestCanvas").SceneObject.AddComponent<Canvas>();
        _hud = PirateQuestMapLook.Build(canvas.RectTransform).TopHud;
        _hud.PirateQuestSystem = _pq.Quest;
        _pq.Kit.Host.Step();
        _hud.Initialize();
        return (_pq, _hud);
    }

    /// <summary>
    /// Time moves in whole frames of 1/60 s: 0.05 s is 3 frames and 0.7 s is 42, so a span under
    /// half a frame moves nothing.
    /// </summary>
    private void Seconds(double seconds) => _pq!.Kit.Host.RunFrames((int)Math.Round(seconds * 60.0), 1.0 / 60.0);

    private string Streak => _hud!.StreakLabel!.Text;

    private string Players => _hud!.ParticipantsLabel!.Text;

    [Fact]
    public void The_bar_waits_800_above_its_place_and_slides_in_over_half_a_second_overshooting_first()
    {
        var (_, hud) = Boot();
        var rest = hud.DefaultPopupPosition;
        Assert.Equal(rest + new Vector3(0f, 800f, 0f), hud.OutPopupPosition);

        hud.SetPopupView(isInProgress: true, animatePopup: true);
        Assert.Equal(rest.Y + 800f, hud.TopPopupTransform!.LocalPosition.Y);
        var lowest = float.MaxValue;
        // Thirty frames are the half second of the slide. The bar comes from above, so an
        // overshoot shows as a lowest point under its rest, which the end position alone would not
        // reveal.
        for (var frame = 0; frame < 30; frame++)
        {
            Seconds(1.0 / 60.0);
            lowest = MathF.Min(lowest, hud.TopPopupTransform.LocalPosition.Y);
        }
        Assert.True(lowest < rest.Y - 5f, $"out-back dips below the rest ({lowest} vs {rest.Y})");
        // Three more frames let the slide settle, since its last frame may fall just after the
        // thirtieth.
        Seconds(0.05);
        Assert.True(hud.IsAtDefault());
        Assert.False(hud.FailedView!.ActiveSelf);

        hud.SetPopupView(isInProgress: false, animatePopup: false);
        Assert.True(hud.FailedView.ActiveSelf);
        hud.SetPopupOutImmediate();
        Assert.False(hud.IsAtDefault());
    }

    [Theory]
    [InlineData(2, PirateQuestViewStates.Static, 0.7)]
    [InlineData(0, PirateQuestViewStates.Joining, 0.2)]
    public void A_one_step_catch_up_holds_each_hop_s_numbers_half_a_second_and_a_longer_one_does_not(int viewed, PirateQuestViewStates state, double streakAt)
    {
        var (pq, hud) = Boot();
        // The viewed streak sets the gap to streak 3: from 2 it is one step, so the number waits
        // the 0.5 s hold plus 0.2 s; from 0 it is three steps and changes after 0.2 s.
        pq.Quest.MarkStreakViewed(viewed);
        var model = pq.Quest.BuildViewsData(state, 3);
        var total = model.PirateQuestData.TotalLevels;
        hud.InitializeTexts(model, 3, isSuccessState: true);
        Assert.Equal($"{viewed} / {total}", Streak);

        hud.AnimateCatchUpHud(viewed + 1, total);
        // The label is read 0.05 s before and 0.05 s after the expected change, so both an early
        // and a late stamp fail.
        Seconds(streakAt - 0.05);
        Assert.Equal($"{viewed} / {total}", Streak);
        Seconds(0.1);
        Assert.Equal($"{viewed + 1} / {total}", Streak);
    }

    [Theory]
    [InlineData(0.5, 1.5, 0.7)]
    [InlineData(0.0, 0.0, 0.25)]
    public void The_participants_count_down_over_their_time_from_their_start(double delay, double start, double duration)
    {
        var (pq, hud) = Boot();
        var model = pq.Quest.BuildViewsData(PirateQuestViewStates.Static, 3);
        hud.InitializeTexts(model, 3, isSuccessState: false);

        hud.AnimateInText(3, 100, 60, model.PirateQuestData.TotalLevels, (float)delay);
        // Without a delay the count starts at once, so there is no earlier moment at which 100
        // could be read.
        if (start > 0.05)
        {
            Seconds(start - 0.05);
            Assert.Equal("100", Players);
        }
        // In the delayed case this lands at 1.45 + 0.05 + 0.35 = 1.85 s, halfway through the count
        // from 1.5 to 2.2 s. In the other it is 0.175 s into 0.25 s. Both must read strictly
        // between 60 and 100.
        Seconds(0.05 + duration / 2);
        Assert.InRange(int.Parse(Players, System.Globalization.CultureInfo.InvariantCulture), 61, 99);
        Seconds(duration / 2 + 0.05);
        Assert.Equal("60", Players);
    }

    [Fact]
    public void At_the_stamp_s_largest_swell_the_widest_streak_keeps_clear_of_its_star_and_of_the_chip_s_edge()
    {
        var (pq, hud) = Boot();
        var model = pq.Quest.BuildViewsData(PirateQuestViewStates.Static, 3);
        hud.InitializeTexts(model, 3, isSuccessState: false);
        var label = (RectTransform)hud.StreakLabel!.Transform;
        var chip = (RectTransform)label.Parent!;
        var star = (RectTransform)chip.Find("Icon")!;
        var largest = 0f;
        var closest = float.MaxValue;

        // The label's rect bounds its text, which stays on one line and shrinks to fit it.
        hud.AnimateInText(38, 100, 100, model.PirateQuestData.TotalLevels, 0f);
        // The stamp is sampled on each frame for a second, because the closest approach comes at
        // the peak of the swell and not at its end.
        for (var frame = 0; frame < 60; frame++)
        {
            Seconds(1.0 / 60.0);
            largest = MathF.Max(largest, label.LocalScale.X);
            var text = WorldX(label);
            // The gap runs from the star's right edge to the label's left edge; a negative value
            // means they overlap.
            closest = MathF.Min(closest, text.Min - WorldX(star).Max);
            Assert.True(text.Max <= WorldX(chip).Max, $"the swollen streak leaves its chip at frame {frame}");
        }

        // Proves that the swell took place; without it the clearance checks would pass on a label
        // that never grew.
        Assert.True(largest > 1.35f, $"the stamp swelled to {largest}");
        Assert.Equal(($"38 / {model.PirateQuestData.TotalLevels}", 1), (hud.StreakLabel.Text, hud.StreakLabel.TextLayout.Lines.Count));
        Assert.True(closest > 0f, $"the swollen streak reaches {-closest} into its star");
    }

    private static (float Min, float Max) WorldX(RectTransform rect)
    {
        // Taking the extremes of the four world corners includes the label's current scale and
        // does not depend on the order of the corners.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        var max = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        return (min, max);
    }

    [Fact]
    public void Unchanged_numbers_leave_a_running_animation_alone()
    {
        var (pq, hud) = Boot();
        var model = pq.Quest.BuildViewsData(PirateQuestViewStates.Static, 3);
        hud.InitializeTexts(model, 3, isSuccessState: false);
        hud.AnimateInText(3, 100, 60, model.PirateQuestData.TotalLevels, 0.5f);
        // With a 0.5 s delay the count runs from 1.5 to 2.2 s, so at 1.6 s it is under way.
        Seconds(1.6);
        var running = hud.HudTextTweens;
        Assert.NotNull(running);

        // The streak and the target are unchanged, so the call must neither restart the count nor
        // replace its tween; the old one still reaches 60 by 2.3 s.
        hud.AnimateInText(3, 60, 60, model.PirateQuestData.TotalLevels, 0f);

        Assert.Same(running, hud.HudTextTweens);
        Seconds(0.7);
        Assert.Equal("60", Players);
    }

    [Fact]
    public void The_timer_counts_down_while_the_quest_runs_and_reads_finished_otherwise()
    {
        var (pq, hud) = Boot();
        hud.SetTime();
        Assert.Equal(Utility.GetTimeInDaysFormat(pq.Quest.RemainingTime), hud.Timer!.Label!.Text);

        // The second Boot overwrites the field, so the first kit is released here, before another
        // one starts and while it can still be reached.
        pq.Dispose();
        _pq = null;
        var (_, off) = Boot(payload: null, join: false);
        Assert.False(off.PirateQuestSystem!.IsInProgress || off.PirateQuestSystem.IsInCoolDownState);
        off.SetTime();
        Assert.Equal("Finished", off.Timer!.Label!.Text);
    }
}
