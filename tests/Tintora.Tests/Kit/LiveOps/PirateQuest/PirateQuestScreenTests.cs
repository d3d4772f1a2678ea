/*
 * Opens the real quest screen on a booted kit and follows its sequences, checking the season's
 * look, the crowd's hops, the sinking stones, the delayed panels and the buttons. Joined turns
 * automatic showing off, Win plays levels without the screen, and Open shows it in a chosen state;
 * the lost-level tests reach it through ShowHomePopups instead. The animations advance as a test
 * steps the host, so waits are frame counts, at 60 frames a second, or RunUntil conditions. What
 * an opening replays depends on the last viewed streak kept by the quest, so the order of winning,
 * opening and hiding matters.
 */
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The quest screen on the booted kit with the shipped quest (its path and rules set by the topic), the real views,
/// popups queue, profile and wallet; the manual clock drives the hops, the sinks and the delayed panel openings.
/// </summary>
[Trait("Category", "Game")]
public sealed class PirateQuestScreenTests : IDisposable
{
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Revives are limited to a total of 0, so a loss under these rules is final and sends the
    /// quest straight to its cool-down.
    /// </summary>
    private const string NoRevives = """{ "ReviveType": "Free", "IsReviveLimited": true, "TotalRevives": 0, "ReviveCoinCosts": [100], "CheckpointMode": "SaveAndWithdraw" }""";
    private PirateQuestKit? _pq;

    public void Dispose() => _pq?.Dispose();

    private PirateQuestKit Joined(int levels = 20, int[]? checkpoints = null, string rules = PirateQuestKit.FreeRevives, bool catchUp = true, bool ftueDone = true,
        DateTime? at = null)
    {
        var pq = _pq = new PirateQuestKit(at ?? _at, PirateQuestKit.Payload(levels, checkpoints ?? [], rules, autoShow: false));
        pq.Join();
        // Set on the loaded settings before a screen opens, so the first opening already follows
        // it.
        pq.Quest.PirateQuestConfigs.CanPlayCatchupAnimation = catchUp;
        if (ftueDone)
        {
            // Setting the flag to false marks the ftue as done, and it has to happen before the
            // screen is opened.
            pq.Kit.Host.Runtime.Resources.Load<QVKit.DB.DBBool>(PirateQuestEventFtue.FlagAssetPath)!.SetValue(false);
        }
        return pq;
    }

    /// <summary>
    /// Shows the view straight through the UI system, not the popup queue; without an explicit
    /// streak the model takes the quest's current one.
    /// </summary>
    private static PirateQuestView Open(PirateQuestKit pq, PirateQuestViewStates state, int? streak = null) =>
        (PirateQuestView)pq.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.PirateQuestView, pq.Quest.BuildViewsData(state, streak ?? pq.Quest.Streak)));

    private static void Win(PirateQuestKit pq, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            pq.WinLevel();
        }
    }

    private static void RunUntil(PirateQuestKit pq, Func<bool> condition, string what) => pq.Kit.Host.RunUntil(condition, 1200, what);

    /// <summary>
    /// Looks at the steps the scroller holds active, so a sunk stone that is no longer in that list
    /// is not counted.
    /// </summary>
    private static int SunkStones(PirateQuestView screen) =>
        screen.ViewRefs.PirateQuestStepsViewController!.StepScroller!.ActiveSteps.Count(s => s.IsSunk);

    private static bool TapToContinueShown(PirateQuestView screen) => screen.ViewRefs.TapToContBtn!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Both times are two seconds before a month ends, so a short step of the clock crosses into
    /// the next season.
    /// </summary>
    [Theory]
    [InlineData("2026-11-30T23:59:58Z", SeasonalThemeType.CozyPicnic, SeasonalThemeType.Christmas)]
    [InlineData("2026-12-31T23:59:58Z", SeasonalThemeType.Christmas, SeasonalThemeType.Space)]
    public void The_sea_and_the_snow_follow_the_season_and_are_applied_again_only_when_the_season_changed(string at, SeasonalThemeType first,
        SeasonalThemeType next)
    {
        // AdjustToUniversal keeps the time in UTC; a conversion to local time could move the date
        // over the season's boundary on some machines.
        var pq = Joined(at: DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal));
        var seasons = pq.Kit.Registry.SeasonalThemeSystem;
        Assert.Equal(first, seasons.CurrentTheme);

        var screen = Open(pq, PirateQuestViewStates.Static);
        AssertSeason(screen, first);

        // The same season again leaves the sea as it stands (a mark painted on it survives the next opening).
        var sea = screen.ViewRefs.Background!.Shades[0];
        pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);
        // Painted while the view is hidden, so the next opening is what could overwrite it.
        sea.Top = Color.Black;
        screen = Open(pq, PirateQuestViewStates.Static);
        Assert.Equal(Color.Black, sea.Top);

        pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);
        // Three seconds take the clock from 23:59:58 to one second past midnight.
        pq.Kit.Host.Step(3);
        Assert.Equal(next, seasons.CurrentTheme);
        screen = Open(pq, PirateQuestViewStates.Static);
        AssertSeason(screen, next);
        // If both looks had the same background, the check of the second season could pass without
        // the sea being repainted.
        Assert.NotEqual(PirateQuestSeasonalThemes.For(first).Background, PirateQuestSeasonalThemes.For(next).Background);
    }

    private static void AssertSeason(PirateQuestView screen, SeasonalThemeType season)
    {
        var look = PirateQuestSeasonalThemes.For(season);
        var backdrop = screen.ViewRefs.Background!;
        Assert.All(backdrop.Shades, shade => Assert.Equal(look.Background, new PirateQuestGradient(shade.Top, shade.Bottom)));
        // Alpha is set to 1 before comparing, so a fill may be partly transparent but must have
        // the gradient's bottom colour.
        Assert.All(backdrop.Fills, fill => Assert.Equal(look.Background.Bottom, fill.Color.WithAlpha(1f)));
        // Assert.All passes on an empty list, so this makes sure there were shades and fills to
        // check.
        Assert.True(backdrop.Fills.Count >= 2 && backdrop.Shades.Count >= 1, "the sea and its fills are the backdrop's");
        var snow = screen.ViewRefs.SnowParticles!;
        Assert.Equal(look.SnowParticles, snow.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void In_a_snowy_season_the_snow_falls_and_loops_over_the_map_under_the_top_bar()
    {
        var pq = Joined(at: new DateTime(2026, 12, 10, 13, 0, 0, DateTimeKind.Utc));
        var screen = Open(pq, PirateQuestViewStates.Static);
        var snow = screen.ViewRefs.SnowParticles!;
        Assert.True(PirateQuestSeasonalThemes.For(SeasonalThemeType.Christmas).SnowParticles);
        Assert.True(snow.SceneObject.ActiveInHierarchy);
        var layer = (RectTransform)snow.Transform;
        var bar = screen.TopHud.Transform;
        // Sibling indexes can be compared only under a shared parent, hence the second half of the
        // condition.
        Assert.True(layer.GetSiblingIndex() < bar.GetSiblingIndex() && layer.Parent == bar.Parent, "the snow lies under the top bar");
        pq.Kit.Host.RunFrames(2);
        var flakes = snow.Flakes;
        Assert.Equal(PirateQuestSnow.FlakeCount, flakes.Count);
        // Copied into an array now, since a lazy query would read the positions again after the
        // flakes had moved.
        var before = flakes.Select(f => f.AnchoredPosition).ToArray();

        pq.Kit.Host.RunFrames(30);
        // Falling means a smaller Y, so a flake that wrapped to the top within this half second
        // would fail the check.
        Assert.All(Enumerable.Range(0, flakes.Count), i => Assert.True(flakes[i].AnchoredPosition.Y < before[i].Y, $"flake {i} falls"));

        // Half a minute on, the flakes that left the bottom have come back in at the top: none fell off the map.
        pq.Kit.Host.RunFrames(1800);
        var size = layer.Size;
        // The margin of 3% of the layer's height at both ends leaves room for flakes just leaving
        // or just coming in.
        Assert.All(flakes, f => Assert.InRange(f.AnchoredPosition.Y, -0.03f * size.Y, 1.03f * size.Y));
        Assert.Contains(flakes, f => f.AnchoredPosition.Y > 0.5f * size.Y);
    }

    /// <summary>
    /// From viewed streak 0 the crowd hops to 1, 2 and 3, and the stones of steps 1 and 2 sink
    /// behind it. Without catch-up it starts on 2 and hops once, sinking that one stone.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2)]
    [InlineData(false, 1, 1)]
    public void Opened_after_three_steps_won_elsewhere_it_catches_up_from_the_viewed_streak_or_replays_only_the_last(bool catchUp, int hops, int sunk)
    {
        var pq = Joined(catchUp: catchUp);
        Win(pq, 3);
        var hudSteps = new List<int>();

        var screen = Open(pq, PirateQuestViewStates.Static);
        var crowd = screen.ViewRefs.PirateQuestAvatarsViewController!;
        Assert.Equal(3, pq.Quest.LastViewedStreak);
        // Taken after opening, so the initial placement is the starting point and does not count
        // as a hop.
        var placed = crowd.LastPlacedStepIndex;
        // The condition also records: while frames pass it notes a step when the placed index
        // changes. It holds once the crowd stands on 3 and the close button is enabled again.
        RunUntil(pq, () =>
        {
            if (crowd.LastPlacedStepIndex != placed)
            {
                placed = crowd.LastPlacedStepIndex;
                hudSteps.Add(placed);
            }
            return placed == 3 && screen.TopHud.CloseButton!.Interactable;
        }, "the catch-up's end");

        Assert.Equal(hops, hudSteps.Count);
        Assert.Equal(sunk, SunkStones(screen));
        Assert.Equal(3, screen.TopHud.DisplayedStreak);

        // Seen now: the next opening places the crowd and replays nothing.
        pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);
        screen = Open(pq, PirateQuestViewStates.Static);
        pq.Kit.Host.RunFrames(120);
        Assert.Equal(0, SunkStones(screen));
    }

    [Fact]
    public void A_won_level_sinks_its_stone_scrolls_on_and_offers_tap_to_continue_and_the_viewed_streak_is_stored_on_show_and_hide()
    {
        var pq = Joined();
        Win(pq, 2);
        _ = Open(pq, PirateQuestViewStates.Static);
        // Opening and hiding stores 2 as the viewed streak, so the next opening has just the third
        // step to replay.
        pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);
        Win(pq, 1);

        var screen = Open(pq, PirateQuestViewStates.LevelComplete);
        Assert.Equal(3, pq.Quest.LastViewedStreak);
        Assert.False(TapToContinueShown(screen));
        RunUntil(pq, () => TapToContinueShown(screen), "tap to continue");

        // Step views are indexed from 0, so index 1 is the stone of step 2, which the crowd leaves
        // on its way to 3.
        Assert.True(screen.ViewRefs.PirateQuestStepsViewController!.GetStepView(1)!.IsSunk);
        Assert.False(screen.ViewRefs.CheckpointReachedView!.IsOpen);
        // Sets the stored streak back to 1, so the 3 read below must come from hiding the view.
        pq.Quest.MarkStreakViewed(1);
        pq.Kit.Registry.UISystem.HideView(Views.PirateQuestView);
        Assert.Equal(3, pq.Quest.LastViewedStreak);
    }

    [Fact]
    public void On_a_checkpoint_with_withdraw_the_panel_opens_0_8_s_after_the_crowd_s_move_the_sink_is_fast_and_no_tap_to_continue_shows()
    {
        var pq = Joined(checkpoints: [3]);
        Win(pq, 3);
        Assert.True(pq.Quest.ShouldShowCheckpointWithdraw);

        var screen = Open(pq, PirateQuestViewStates.LevelComplete, 3);
        // The pending call marks the start of the 0.8 s wait. That is 48 frames, so the panel is
        // still closed after 45 and open after 49.
        RunUntil(pq, () => screen.PendingDelayedCall is not null, "the checkpoint panel's delayed opening");
        var stone = screen.ViewRefs.PirateQuestStepsViewController!.GetStepView(1)!;
        Assert.False(screen.ViewRefs.CheckpointReachedView!.IsOpen);
        pq.Kit.Host.RunFrames(45);
        Assert.False(screen.ViewRefs.CheckpointReachedView.IsOpen);
        Assert.Equal(PirateQuestStepView.FastDownTrigger, stone.Animator!.CurrentState);
        pq.Kit.Host.RunFrames(4);

        Assert.True(screen.ViewRefs.CheckpointReachedView.IsOpen);
        Assert.False(screen.MainReward!.IsAnimationOn);
        // Two more seconds pass, in case the prompt would appear late.
        pq.Kit.Host.RunFrames(120);
        Assert.False(TapToContinueShown(screen));
    }

    /// <summary>
    /// The wait of 1.5 s is 90 frames; after two wins the panel must be open with no wait at all.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(2, 0)]
    public void A_final_fail_opens_the_restart_panel_1_5_s_after_the_sink_on_the_first_level_and_at_once_later(int wins, int framesOfWait)
    {
        var pq = Joined(rules: NoRevives);
        Win(pq, wins);
        pq.LoseLevel();
        Assert.True(pq.Quest.IsInCoolDownState);
        // The fail screen is queued even though Joined turned automatic showing off.
        var shown = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        Assert.Equal(Views.PirateQuestView, shown.View);
        var screen = pq.Screen!;
        var restart = screen.ViewRefs.RestartView!;

        // The fall ends either with the panel open or with its opening scheduled; accepting both
        // lets the two cases share this wait.
        RunUntil(pq, () => screen.TopHud.CloseButton!.Interactable && (restart.IsOpen || screen.PendingDelayedCall is not null), "the fall's end");
        if (framesOfWait > 0)
        {
            Assert.False(restart.IsOpen);
            // Closed after 88 frames and open after 91, which brackets the 90 without depending on
            // the exact frame.
            pq.Kit.Host.RunFrames(framesOfWait - 2);
            Assert.False(restart.IsOpen);
            pq.Kit.Host.RunFrames(3);
        }

        Assert.True(restart.IsOpen);
        Assert.True(restart.IsFinalFail);
    }

    [Fact]
    public void The_grand_prize_slides_the_bar_out_at_3_5_s_opens_the_claim_view_at_4_s_and_hides_3_5_s_later_without_running_the_queue()
    {
        var pq = Joined(levels: 3);
        Win(pq, 3);
        Assert.True(pq.Quest.IsInRewardState);
        // The steps before the last were seen, so the sequence starts at once.
        pq.Quest.MarkStreakViewed(2);
        var queued = 0;
        var screen = Open(pq, PirateQuestViewStates.Reward, 3);
        var ui = pq.Kit.Registry.UISystem;
        var bar = screen.TopHud;
        int? barOut = null, claim = null, hidden = null;
        // Steps one frame at a time and keeps the first frame of each milestone, giving up after
        // 720 frames, or 12 s. A milestone that is not reached stays null and fails when its Value
        // is read.
        for (var frame = 1; frame <= 720 && hidden is null; frame++)
        {
            pq.Kit.Host.Step();
            barOut ??= bar.IsAtDefault() ? null : frame;
            if (claim is null && (ui.IsViewActive(Views.PirateQuestClaimRewardsView)))
            {
                claim = frame;
                // Whatever waits in the queue now is the claim view's to hand on, not the hiding screen's.
                pq.Kit.Registry.PopupSystem.AddPopups(new Queue<QVKit.PopupsQueue.PopupEntry>([new QVKit.PopupsQueue.PopupEntry(() => queued++, Views.LivesPopup, 0)]));
            }
            hidden ??= ui.IsViewActive(Views.PirateQuestView) ? null : frame;
        }

        // At 60 frames a second: 3.5 s, 4 s and 3.5 s after that.
        Assert.InRange(barOut!.Value, 208, 213);
        Assert.InRange(claim!.Value, 238, 243);
        Assert.InRange(hidden!.Value - claim.Value, 208, 212);
        Assert.Equal(0, queued);
    }

    [Fact]
    public void Joining_places_the_crowd_on_step_0_with_its_greeting_and_plays_no_step()
    {
        var pq = Joined();

        var screen = Open(pq, PirateQuestViewStates.Joining, 0);
        pq.Kit.Host.RunFrames(6);

        var crowd = screen.ViewRefs.PirateQuestAvatarsViewController!;
        Assert.Equal(0, crowd.LastPlacedStepIndex);
        // The greeting enlarges an avatar; the limit of 1.01 keeps a rounding difference from
        // passing as one.
        Assert.Contains(crowd.Avatars, a => a.Transform.LocalScale.X > 1.01f);
        pq.Kit.Host.RunFrames(120);
        Assert.Equal(0, SunkStones(screen));
        Assert.True(screen.TopHud.CloseButton!.Interactable);
    }

    [Fact]
    public void Close_with_the_restart_panel_open_logs_failed_once_and_cools_the_quest_down()
    {
        var pq = Joined(checkpoints: [2]);
        Win(pq, 3);
        pq.LoseLevel();
        Assert.True(pq.Quest.CanRevive);
        _ = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        var screen = pq.Screen!;
        var restart = screen.ViewRefs.RestartView!;
        RunUntil(pq, () => restart.IsOpen, "the restart panel");
        pq.Kit.Host.RunFrames(60);
        var ui = pq.Kit.Registry.UISystem;

        // With a revive on offer the run stays in progress until this click, which turns the
        // revive down and fails the run.
        screen.ViewRefs.CloseButton!.OnClick.Invoke();

        Assert.False(ui.IsViewActive(Views.PirateQuestView));
        Assert.True(pq.Quest.IsInCoolDownState);
        var finished = Assert.Single(pq.Events("event_finished"));
        Assert.Equal("failed", (string?)finished["extra"]!["status"]);
    }

    [Fact]
    public void Close_during_a_revive_is_ignored_and_the_revive_stands_the_crowd_on_the_checkpoint()
    {
        var pq = Joined(checkpoints: [2]);
        Win(pq, 3);
        pq.LoseLevel();
        _ = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        var screen = pq.Screen!;
        var restart = screen.ViewRefs.RestartView!;
        RunUntil(pq, () => restart.IsOpen, "the restart panel");
        pq.Kit.Host.RunFrames(60);

        restart.OnReviveClicked();
        Assert.True(restart.IsReviving);
        screen.ViewRefs.CloseButton!.OnClick.Invoke();

        Assert.True(pq.Kit.Registry.UISystem.IsViewActive(Views.PirateQuestView));
        Assert.True(pq.Quest.IsInProgress);
        Assert.Empty(pq.Events("event_finished"));
        // The quest has already gone back to checkpoint 2 while the revive is still playing, and
        // the screen's counter and model must agree with it at once.
        Assert.Equal(pq.Quest.Streak, screen.StreakCount);
        Assert.Equal(pq.Quest.Streak, screen.Model!.PirateQuestData.Streak);
        RunUntil(pq, () => !restart.IsOpen, "the revive's end");
        Assert.True(TapToContinueShown(screen));
    }

    [Fact]
    public void Info_opens_the_rules_page_told_which_panel_stood_open_behind_it()
    {
        var pq = Joined(checkpoints: [2]);
        Win(pq, 3);
        pq.LoseLevel();
        _ = Assert.Single(pq.ShowHomePopups(LoadHomeContextType.LevelFail));
        var screen = pq.Screen!;
        RunUntil(pq, () => screen.ViewRefs.RestartView!.IsOpen, "the restart panel");

        screen.ViewRefs.InfoButton!.OnClick.Invoke();

        Assert.True(pq.Kit.Registry.UISystem.IsViewActive(Views.PirateQuestInfoView));
        var clicked = Assert.Single(pq.Events("info_clicked"));
        Assert.Equal(PirateQuestView.ViewName, (string?)clicked["ui_name"]);
        // Earlier popups log popup_shown too, so the last entry is the one for the rules page; its
        // ui_location names the panel behind it.
        var shown = pq.Events("popup_shown").Last();
        Assert.Equal(("pq_info_view", "pq_restart_view"), ((string?)shown["ui_name"], (string?)shown["ui_location"]));
    }
}
