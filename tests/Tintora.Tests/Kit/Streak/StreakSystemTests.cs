/*
 * Checks how wins in a row become a count, a tier and a warning, and what breaks or keeps them.
 * Most tests build a StreakKit with thresholds 2, 4 and 6, call Win and read StreakTierIndex,
 * StreakCount and StreakTierAtRisk, where an index of -1 means that no tier is reached. Others
 * come at the same system through game endings, remote settings, the level start queue or the info
 * screen. The save test uses KitHost directly, because it needs two hosts one after the other on
 * the same data directory.
 */
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using Testing;
using QVKit.Powerups;
using QVKit.Streak;
using QVKit.UIView;
using Tintora.Level;
using Tintora.Tests.Kit.Level.Flow;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Kit.Streak;

[Trait("Category", "Game")]
public sealed class StreakSystemTests
{
    [Fact]
    public void Wins_raise_the_tier_by_one_at_each_threshold_and_the_count_keeps_growing_past_the_last()
    {
        using var kit = new StreakKit([2, 4, 6]);
        Assert.Equal((-1, 0, 0), (kit.Streak.StreakTierIndex, kit.Streak.StreakCount, kit.Streak.StreakTierAtRisk));
        Assert.False(kit.WarningHeld);

        var seen = new List<(int Tier, int AtRisk)>();
        for (var win = 1; win <= 7; win++)
        {
            kit.Win(1);
            seen.Add((kit.Streak.StreakTierIndex, kit.Streak.StreakTierAtRisk));
        }

        // Win 2 reaches tier 0, win 4 tier 1 and win 6 tier 2, with the wins between changing
        // nothing. The tier at risk is the index plus one, so 0 stands for nothing to lose. Win 7
        // finds no further threshold and raises the count alone.
        Assert.Equal([(-1, 0), (0, 1), (0, 1), (1, 2), (1, 2), (2, 3), (2, 3)], seen);
        Assert.Equal(7, kit.Streak.StreakCount);
        Assert.Equal(6, kit.Streak.MaxRequiredWins);
        Assert.True(kit.WarningHeld);
    }

    [Theory]
    // The unlock level against the highest unlocked level (1 for a new player): locked, or the unlocking level itself.
    [InlineData(2)]
    [InlineData(1)]
    public void A_win_before_or_on_the_unlocking_level_does_not_count(int unlockLevel)
    {
        using var kit = new StreakKit([2, 4, 6]);
        // Replaces the 0 that StreakKit sets. With the highest unlocked level at 1, an unlock
        // level of 2 is still locked, while 1 is reached but not yet passed.
        kit.Streak.StreakUnlockLevel = unlockLevel;
        Assert.Equal(1, kit.Kit.Registry.LevelSystem.MaxUnlockedLevelForView);

        kit.Win(3);

        Assert.Equal((-1, 0), (kit.Streak.StreakTierIndex, kit.Streak.StreakCount));
        Assert.False(kit.WarningHeld);
        // Being unlocked and counting wins have different limits: at unlock level 1 the streak is
        // unlocked, yet the three wins above left the count at 0. Wins count once the highest
        // unlocked level is above the unlock level.
        Assert.Equal(unlockLevel == 1, kit.Streak.IsUnlocked());
    }

    /// <summary>
    /// The text selects the branch of the switch below and the flag says whether the streak must
    /// break. A text that matches no case runs the default branch, which is the way home from the
    /// pre-level screen.
    /// </summary>
    public static TheoryData<string, bool> Endings => new()
    {
        { "fail", true },
        { "restart", true },
        { "home from a level in play", true },
        { "home from the fail view", true },
        { "home after a completed level", false },
        { "home from the pre-level screen", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_fail_a_restart_or_leaving_a_level_breaks_the_streak_and_going_home_after_a_win_leaves_it_to_the_complete_flow(string ending, bool breaks)
    {
        using var kit = new StreakKit([2, 4, 6]);
        kit.Board.Play(Grid("...").With(Block(BlockShapeType.Square_1x1, 0, 0)));
        // Three wins give tier 0 with a count above its threshold, so a kept streak (0, 3, 1)
        // differs from a broken one (-1, 0, 0) in each value.
        kit.Win(3);
        var game = kit.Kit.Registry.GameSystem;

        switch (ending)
        {
            case "fail":
                game.LevelFail();
                break;
            case "restart":
                game.RestartGame();
                break;
            case "home from a level in play":
                game.LoadHomeView(LoadHomeContextType.HomeClicked);
                break;
            case "home from the fail view":
                game.LoadHomeView(LoadHomeContextType.LevelFail);
                break;
            case "home after a completed level":
                game.LoadHomeView(LoadHomeContextType.LevelComplete);
                break;
            default:
                game.LoadHomeView(LoadHomeContextType.PrelevelBoosters);
                break;
        }

        Assert.Equal(breaks ? (-1, 0, 0) : (0, 3, 1), (kit.Streak.StreakTierIndex, kit.Streak.StreakCount, kit.Streak.StreakTierAtRisk));
        // The warning has to follow the streak: released when it breaks, still held when it is
        // kept.
        Assert.Equal(!breaks, kit.WarningHeld);
    }

    [Fact]
    public void The_count_and_the_tier_survive_a_restart_of_the_game_and_hold_the_warning_from_the_start()
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-streak-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first host before the second one opens the same directory.
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                var streak = (StreakSystem)kit.Registry.StreakSystem;
                // A plain KitHost keeps its own unlock level, so it is lowered here as StreakKit
                // does; otherwise the wins might not count.
                streak.StreakUnlockLevel = 0;
                streak.IncrementProgress();
                streak.IncrementProgress();
                streak.IncrementProgress();
                Assert.Equal((0, 3), (streak.StreakTierIndex, streak.StreakCount));
                kit.Host.RunFrames(1);
            }
            using var again = new KitHost(dataDirectory: data);
            again.RunUntilInitialized();
            // No win is added and no unlock level lowered on the second host, so these values can
            // come only from the saved data.
            var restored = again.Registry.StreakSystem;
            Assert.Equal((0, 3, 1), (restored.StreakTierIndex, restored.StreakCount, restored.StreakTierAtRisk));
            Assert.True(again.Registry.WarningSystem.IsRegistered(QVKit.Warnings.WarningType.Streak));
        }
        finally
        {
            // Runs when a check fails too, and after the second host is disposed, since that
            // host's scope ends with the try block.
            TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void Switched_off_remotely_nothing_counts_nothing_breaks_and_neither_the_screen_nor_the_plane_shows()
    {
        using var kit = new StreakKit([2, 4, 6]);
        RecordingView.Register(kit.Kit, Views.PrelevelPowerUps);
        // Builds a streak of tier 0 while the feature is still on, so there is something that
        // could wrongly grow or break once it is off.
        kit.Win(2);

        kit.Streak.OnConfigUpdate(StreakSystem.Topic, JToken.Parse("""{ "StreakUnlockLevel": 0, "IsStreakEnabled": false }"""));
        kit.Win(2);
        kit.Streak.ResetProgress();
        kit.Kit.Registry.GameSystem.LevelFail();
        // Counts the two callbacks. Both must run exactly once although nothing is shown, or a
        // level start would hang while the streak is switched off.
        var (screen, plane) = (0, 0);
        kit.Streak.TryShowPreLevelBoosters(() => screen++);
        kit.Streak.ShowCarrier(() => plane++);
        kit.Kit.Host.RunFrames(2);

        Assert.Equal((0, 2), (kit.Streak.StreakTierIndex, kit.Streak.StreakCount));
        Assert.Equal((1, 1), (screen, plane));
        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.PrelevelPowerUps));
        Assert.Null(kit.Streak.Carrier);
        Assert.False(kit.Streak.IsUnlocked());
    }

    [Fact]
    public void A_payload_that_does_not_parse_keeps_the_last_settings()
    {
        using var kit = new StreakKit([2, 4, 6]);
        kit.Streak.OnConfigUpdate(StreakSystem.Topic, JToken.Parse("""{ "StreakUnlockLevel": 7, "IsStreakEnabled": true }"""));

        // The word in the first field is no number, so the payload is dropped as a whole and both
        // settings stay at 7 and true.
        kit.Streak.OnConfigUpdate(StreakSystem.Topic, JToken.Parse("""{ "StreakUnlockLevel": "seven", "IsStreakEnabled": 3 }"""));

        Assert.Equal((7, true), (kit.Streak.StreakUnlockLevel, kit.Streak.IsStreakEnabled));
    }

    [Fact]
    public void Once_unlocked_the_start_opens_the_pre_level_screen_through_the_view_system_and_goes_on_when_it_closes()
    {
        using var kit = new StreakKit([2, 4, 6]);
        kit.Win(3);
        var flow = kit.Kit.Registry.LevelFlowSystem.LevelStartFlow;

        // The wins come before the level here, because the start itself decides whether to open
        // the screen. Two frames are enough to reach the step that then waits.
        kit.Board.Play(Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)), frames: 2);

        Assert.True(kit.Kit.Registry.UISystem.IsViewActive(Views.PrelevelPowerUps));
        Assert.Equal("ShowPreLevelBooster", flow.Queue.PendingStep);
        var view = RecordingView.Of(kit.Kit, Views.PrelevelPowerUps);
        var model = Assert.IsType<StreakViewModel>(Assert.Single(view.Models));
        // The last value is the highest threshold, 6, and not the 4 wins that the next tier needs.
        Assert.Equal((0, 3, 6), (model.StreakTierIndex, model.StreakCount, model.MaxRequiredWins));
        Assert.Same(kit.Board.Board.Blocks, model.BlocksOnBoard);

        // Hiding the screen is what releases the waiting step: the queue moves on to the carrier,
        // and the streak is neither spent nor raised by it.
        model.OnHidden();

        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.PrelevelPowerUps));
        Assert.Equal("ShowStreakCarrier", flow.Queue.PendingStep);
        Assert.Equal((0, 3), (kit.Streak.StreakTierIndex, kit.Streak.StreakCount));
    }

    [Fact]
    public void The_last_streak_level_is_the_count_when_the_level_started()
    {
        using var kit = new StreakKit([2, 4, 6]);
        kit.Win(2);
        kit.Board.Play(Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)));

        // This win comes after the level has started, so the count goes to 3 while the remembered
        // value, which analytics reports too, stays at 2.
        kit.Win(1);

        Assert.Equal((2, 3), (kit.Streak.LastStreakLevel, kit.Streak.StreakCount));
        Assert.Equal(2, kit.Kit.Registry.AnalyticsSystem.Tracker.GetStreakLevel());
    }

    [Fact]
    public void The_info_screen_gives_each_tier_text_the_wins_of_its_tier_and_both_buttons_close_it()
    {
        // Thresholds other than 2, 4 and 6 show that the texts take their numbers from the tiers
        // in use.
        using var kit = new StreakKit([3, 5, 8]);
        var ui = kit.Kit.Registry.UISystem;

        var view = (StreakInfoView)ui.ShowView(new UIViewDataModel(Views.StreakInfoView, -1));
        kit.Kit.Host.RunFrames(2);

        var refs = view.ViewRefs;
        Assert.Equal(["3 wins in a row", "5 wins in a row", "8 wins in a row"], refs.StreakTexts.Select(t => t.Label!.Text));
        Assert.Equal(kit.Kit.Registry.LocalizationSystem.GetText(QVKit.Localization.LocalizedTextKeys.StreakInfoView_BasicDescription, "", null), refs.ProgressInfoText!.Label!.Text);
        view.ViewRefs.StartButton!.OnClick.Invoke();
        Assert.False(ui.IsViewActive(Views.StreakInfoView));

        ui.ShowView(new UIViewDataModel(Views.StreakInfoView, 0));
        view.ViewRefs.CloseButton!.OnClick.Invoke();
        Assert.False(ui.IsViewActive(Views.StreakInfoView));
    }
}
