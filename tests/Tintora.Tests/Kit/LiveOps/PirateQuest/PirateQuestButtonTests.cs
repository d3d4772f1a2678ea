/*
 * Drives the quest's home-screen button on a running kit and checks what it shows and opens. In
 * brings a quest to a named state, Button lets the real buttons controller build the button and
 * shows it, and a test then taps it, plays its streak jump, hides it or changes its season. Shown
 * reads the kit's event log from where the last call stopped, so it has to be called once before a
 * tap to skip earlier popups. Animations move on in the frames a test runs through the host.
 */
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.Buttons;
using QVKit.LiveOps.PirateQuest;
using QVKit.LiveOps.PirateQuest.MenuButton;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The quest's home-screen button as the main menu's buttons controller builds it from the shipped settings and
/// template, on the running kit: which view a tap opens in each state, when it shows and what, the streak's jump after a
/// won level, and the season's badge.
/// </summary>
[Trait("Category", "Game")]
public sealed class PirateQuestButtonTests : IDisposable
{
    /// <summary>
    /// Sixty frames make a second, so the frame counts below turn into times by dividing by 60.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    private static readonly DateTime _noon = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Set by In; stays null in the test that hosts its own kit.
    /// </summary>
    private PirateQuestKit? _pq;

    public void Dispose() => _pq?.Dispose();

    /// <summary>The quest brought to <paramref name="state"/> as a player gets there: joining, winning and losing levels.</summary>
    private PirateQuestKit In(string state, DateTime? at = null)
    {
        // Unavailable and Disabled come from the settings alone; the other states share one
        // enabled payload and differ by what is played afterwards. Available needs no play, so the
        // switch below has no case for it.
        var payload = state switch
        {
            "Unavailable" => """{ "IsEnabled": true, "UnlockingLevel": 50 }""",
            "Disabled" => """{ "IsEnabled": false, "UnlockingLevel": 1 }""",
            _ => PirateQuestKit.EnabledPayload,
        };
        // Stored in the field before play starts, so Dispose still releases the kit when a later
        // step throws.
        var pq = _pq = new PirateQuestKit(at ?? _noon, payload);
        switch (state)
        {
            case "InProgress":
                // Two wins leave the streak at 2, a number the tap and streak tests count on.
                pq.Join();
                pq.WinLevel();
                pq.WinLevel();
                break;
            case "CoolDown":
                pq.Join();
                pq.WinLevel();
                pq.LoseLevel();
                break;
            case "Reward":
                pq.Join();
                // A win for each of the quest's levels, with no loss between, turns it to Reward.
                for (var i = 0; i < pq.Quest.MaxLevel; i++)
                {
                    pq.WinLevel();
                }
                break;
        }
        // Stops a test whose setup missed its state, so that a later failure concerns the button
        // and not the way there.
        Assert.Equal(state, pq.Quest.CurrentStateKey.ToString());
        return pq;
    }

    /// <summary>
    /// Initialize creates the buttons under the two containers, and Single fails if the controller
    /// made none or two of this kind. The context given to Show matters: after LevelComplete the
    /// streak text starts one step behind the quest.
    /// </summary>
    private static PirateQuestButton Button(PirateQuestKit pq, LoadHomeContextType context = LoadHomeContextType.HomeClicked)
    {
        var controller = new SceneObject("LiveOpsButtons").AddComponent<LiveOpsButtonsController>();
        controller.Initialize(RectTransform.Create("Right"), RectTransform.Create("Left"));
        var button = controller.Buttons.OfType<PirateQuestButton>().Single();
        button.Show(context);
        return button;
    }

    /// <summary>
    /// How many popup_shown events have been handed out already; Shown moves it to the end of the
    /// log.
    /// </summary>
    private int _logged;

    /// <summary>The quest views shown since the last call, by the "popup_shown" each reports (the quest screen's with its model, the others' without).</summary>
    private List<(Views View, object? Model)> Shown(PirateQuestKit pq)
    {
        var events = pq.Events("popup_shown");
        var shown = events.Skip(_logged).Select(e => pq.Reported(e)).ToList();
        _logged = events.Count;
        return shown;
    }

    [Theory]
    [InlineData("InProgress", Views.PirateQuestView)]
    [InlineData("Reward", Views.PirateQuestClaimRewardsView)]
    [InlineData("Available", Views.PirateQuestJoinView)]
    [InlineData("CoolDown", Views.PirateQuestJoinView)]
    [InlineData("Unavailable", Views.PirateQuestJoinView)]
    public void A_tap_opens_the_view_of_the_quest_s_state_with_the_quest_s_snapshot(string state, Views expected)
    {
        var pq = In(state);
        var button = Button(pq);
        // Discards popups from the setup, so that Single below sees only what the tap opened.
        Shown(pq);

        button.OnUnlockedButtonClick();

        var (view, model) = Assert.Single(Shown(pq));
        Assert.Equal(expected, view);
        Assert.True(pq.Kit.Registry.UISystem.IsViewActive(expected));
        if (view == Views.PirateQuestJoinView)
        {
            // Outside an open window the join view explains the wait.
            Assert.Equal(state != "Available", ((QVKit.LiveOps.PirateQuest.Popups.PirateQuestJoinView)pq.Kit.Registry.UISystem.GetView(view)).IsCooldownView);
        }
        if (model is null)
        {
            // A real view keeps no model to look at; it reads the quest itself.
            return;
        }
        // The quest screen wraps the snapshot in its own model; another view that reports a model
        // must hand over the PirateQuestData itself.
        var data = view == Views.PirateQuestView ? Assert.IsType<PirateQuestViewsData>(model).PirateQuestData : Assert.IsType<PirateQuestData>(model);
        Assert.Equal((pq.Quest.CurrentStateKey, pq.Quest.Streak, pq.Quest.ParticipantsCount, pq.Quest.MaxLevel),
            (data.CurrentState, data.Streak, data.Participants, data.TotalLevels));
        if (model is PirateQuestViewsData screen)
        {
            Assert.Equal(PirateQuestViewStates.Static, screen.PopupState);
            Assert.Equal(pq.Quest.PreviousParticipantsCount, screen.PreviousParticipants);
            // The two wins from In.
            Assert.Equal(2, data.Streak);
        }
    }

    [Fact]
    public void The_shipped_quest_is_on_and_every_view_it_opens_is_its_real_one()
    {
        // Hosts a kit without a payload from PirateQuestKit, so the quest runs on the settings the
        // kit itself starts with.
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var quest = (PirateQuestSystem)kit.LiveOps.Event(LiveOpsType.PirateQuest)!;
        var ui = kit.Registry.UISystem;

        Assert.True(quest.IsEnabled);
        // IsType wants the exact type, so a substitute or even a subclass behind the view's key
        // would fail.
        Assert.IsType<QVKit.LiveOps.PirateQuest.Popups.PirateQuestJoinView>(ui.GetView(Views.PirateQuestJoinView));
        Assert.IsType<QVKit.LiveOps.PirateQuest.View.PirateQuestView>(ui.GetView(Views.PirateQuestView));
        Assert.IsType<QVKit.LiveOps.PirateQuest.Popups.PirateQuestClaimRewardsView>(ui.GetView(Views.PirateQuestClaimRewardsView));
        Assert.IsType<QVKit.LiveOps.PirateQuest.Popups.PirateQuestMatchMakingView>(ui.GetView(Views.PirateQuestMatchMakingView));
        Assert.IsType<QVKit.LiveOps.PirateQuest.Popups.PirateQuestInfoView>(ui.GetView(Views.PirateQuestInfoView));
    }

    [Theory]
    // State, shown, locked face, join pill, streak notch, filler circle, count.
    [InlineData("Disabled", false, false, false, false, false, 0)]
    [InlineData("Unavailable", true, true, false, false, true, 0)]
    [InlineData("Available", true, false, true, false, true, 0)]
    [InlineData("InProgress", true, false, false, true, false, 0)]
    [InlineData("CoolDown", true, false, false, false, true, 0)]
    [InlineData("Reward", false, false, false, false, true, 1)]
    public void What_the_button_shows_follows_the_quest_s_state(string state, bool shown, bool locked, bool join, bool notch, bool filler, int count)
    {
        var pq = In(state);
        var button = Button(pq);

        Assert.Equal(shown, button.SceneObject.ActiveSelf);
        // Checked ahead of the early return because a hidden button still counts: in Reward it is
        // not shown, yet reports 1.
        Assert.Equal(count, button.NotificationCount());
        if (!shown)
        {
            return;
        }
        Assert.Equal(locked, button.LockedButtonObj!.ActiveSelf);
        Assert.Equal(!locked, button.UnlockButtonObj!.ActiveSelf);
        // The locked and unlocked faces exclude each other, and the parts checked below belong to
        // the unlocked one.
        if (locked)
        {
            return;
        }
        Assert.Equal((join, notch, filler), (button.OpenBtn!.ActiveSelf, button.TextNotchArea!.ActiveSelf, button.BgFillerCircle!.SceneObject.ActiveSelf));
        // The exclamation mark and the badge follow the join pill, while the timer bar is on just
        // when the pill is off.
        Assert.Equal(join, button.Exclamation!.ActiveSelf);
        Assert.Equal(join, button.NotificationBadge!.SceneObject.ActiveSelf);
        Assert.Equal(!join, button.TimerBar!.ActiveSelf);
    }

    [Fact]
    public void After_a_won_level_the_streak_shows_the_step_before_then_jumps_to_the_new_one_once_the_badge_has_popped()
    {
        var pq = In("InProgress");
        // In leaves the streak at 2 and this win makes it 3, so the text has to hold back one step
        // and still read 2 of 12.
        pq.WinLevel();
        var button = Button(pq, LoadHomeContextType.LevelComplete);
        var text = button.StreakText!;
        Assert.Equal("2 <size=23>/ </size> 12", button.StreakShown);
        Assert.False(button.StarBurstParticle!.ActiveSelf);

        button.PlayButtonCollectionAnimation(LoadHomeContextType.LevelComplete);
        // 85 frames are about 1.42 s, just short of the 1.5 s delay, so nothing may have changed
        // yet.
        pq.Kit.Host.RunFrames(85, Frame);
        Assert.Equal(("2 <size=23>/ </size> 12", false), (button.StreakShown, button.IsJumping));

        // 1.5 s after the trigger the jump starts: the text swells, then turns into the new streak.
        pq.Kit.Host.RunFrames(10, Frame);
        // 95 frames in all are about 1.58 s, so the jump is some five frames old and the text is
        // still swelling.
        Assert.True(button.IsJumping);
        Assert.True(button.StarBurstParticle.ActiveSelf);
        Assert.True(text.Transform.LocalScale.X > 1.05f, $"scale {text.Transform.LocalScale.X}");
        // Half a second more is enough for the jump to finish and the scale to return to 1.
        pq.Kit.Host.RunFrames(30, Frame);

        Assert.Equal(("3 <size=23>/ </size> 12", false), (button.StreakShown, button.IsJumping));
        Assert.Equal(1f, text.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// The comparison has a tolerance: 3 and 3.0000002, one float step apart, count as equal, while
    /// a gap of 0.001 already makes a jump.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, false)]
    [InlineData(3f, 3.0000002f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(3f, 3.001f, true)]
    [InlineData(2f, 3f, true)]
    public void A_jump_between_equal_streaks_only_sets_the_text(float from, float to, bool jumps)
    {
        var pq = In("InProgress");
        var button = Button(pq);

        button.PlayStreakTextJump(from, to);

        Assert.Equal(jumps, button.IsJumping);
        // Right after the call the text shows the old value in either case; the new one arrives
        // during the jump.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, PirateQuestButton.StreakFormat, from, 12), button.StreakShown);
        // 40 frames, about 0.67 s, outlast a jump. Without one the text must still be the starting
        // value afterwards.
        pq.Kit.Host.RunFrames(40, Frame);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, PirateQuestButton.StreakFormat, jumps ? to : from, 12), button.StreakShown);
    }

    [Fact]
    public void Hiding_during_a_jump_ends_it_at_its_normal_size_with_the_sparkles_off()
    {
        var pq = In("InProgress");
        var button = Button(pq);
        button.PlayStreakTextJump(1f, 2f);
        // Five frames, about 0.08 s, leave the jump under way, so Hide has something to cut short.
        pq.Kit.Host.RunFrames(5, Frame);
        Assert.True(button.IsJumping);

        button.Hide();

        Assert.False(button.IsJumping);
        // Compared exactly: hiding must set the scale back and not just stop the tween, or the
        // text would come back enlarged.
        Assert.Equal(1f, button.StreakText!.Transform.LocalScale.X);
        Assert.False(button.StarBurstParticle!.ActiveSelf || button.GlowParticle!.ActiveSelf);
    }

    [Fact]
    public void The_badge_is_the_season_s_with_the_player_s_avatar_and_frame_and_a_new_season_replaces_it()
    {
        // A December clock makes Christmas the current season.
        var pq = In("InProgress", new DateTime(2026, 12, 10, 13, 0, 0, DateTimeKind.Utc));
        var button = Button(pq);
        var badge = button.ThemePrefab!;
        var player = pq.Kit.Registry.IProfileSystem.GetUserProfile();

        Assert.Equal((SeasonalThemeType.Christmas, "Collectable_Christmas"), (button.CurrentTheme, badge.SceneObject.Name));
        Assert.NotNull(player.Avatar.Sprite);
        // Icon keys are compared and not sprite objects, so the badge may hold a sprite instance
        // of its own.
        Assert.Equal(player.Avatar.Sprite.IconKey, badge.PlayerAvatar!.Sprite?.IconKey);
        Assert.Equal((player.Frame.Sprite?.IconKey, player.Frame.Color), (badge.PlayerFrame!.Sprite?.IconKey, badge.PlayerFrame.Color));
        // The button animates through its badge's animator, so this reference has to change
        // together with the badge; one kept from the old badge would move a hidden object.
        Assert.Same(badge.Animator, button.Animator);

        var themes = pq.Kit.Registry.SeasonalThemeSystem;
        // Applying the season already in place must keep the badge instance and not build a second
        // one.
        button.ApplySeasonalTheme(themes.GetThemeProperty(SeasonalThemeType.Christmas));
        Assert.Same(badge, button.ThemePrefab);

        button.ApplySeasonalTheme(themes.GetThemeProperty(SeasonalThemeType.Valentine));
        Assert.NotSame(badge, button.ThemePrefab);
        // The replaced badge is switched off, so that two badges do not show at once.
        Assert.False(badge.SceneObject.ActiveSelf);
        Assert.Equal("Collectable_Valentine", button.ThemePrefab!.SceneObject.Name);
        Assert.Same(button.ThemePrefab.Animator, button.Animator);
    }
}
