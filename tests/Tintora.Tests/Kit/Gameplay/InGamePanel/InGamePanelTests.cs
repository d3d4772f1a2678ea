/*
 * Tests the panel shown over a running level: when it opens and hides, what its top bar displays,
 * and how boosters, themes and the pause button act on it. Start brings a level up, after which
 * View and Top reach the open GameplayView through the UI system. The tests then call module
 * hooks, fire events or invoke button clicks directly, and let time pass with the kit's Run where
 * something is delayed or animated. xUnit creates the class anew for each case, so each has its
 * own kit, which Dispose releases.
 */
using Engine.UI;
using QVKit;
using QVKit.Boosters;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Gameplay.InGamePanel;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.StandIns;
using QVKit.Theme;
using QVKit.UIView;
using Tintora.Tests.Kit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Gameplay.InGamePanel;

[Trait("Category", "Game")]
public sealed class InGamePanelTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private InGamePanelSystem Panel => _kit.Kit.Registry.InGamePanelSystem;

    private ILevelSystem Levels => _kit.Kit.Registry.LevelSystem;

    private bool IsOpen => _kit.Kit.Registry.UISystem.IsViewActive(Views.GameplayView);

    private GameplayView View => (GameplayView)_kit.Kit.Registry.UISystem.GetView(Views.GameplayView);

    private GameplayTopHudViewRefs Top => View.ViewRefs.TopHudView!.ViewRefs;

    /// <summary>
    /// The index counts from 0, so the default 4 is the player's level 5. The order matters: the
    /// jump chooses the level, LoadGame loads it, and only then can LevelStart open a panel that
    /// describes it.
    /// </summary>
    private void Start(int levelIndex = 4)
    {
        Levels.JumptoLevel(levelIndex, 0);
        _kit.Service.LoadGame();
        Panel.LevelStart();
    }

    [Fact]
    public void The_level_start_shows_the_player_s_level_number_and_the_star_timer_bar()
    {
        Start(4);

        Assert.True(IsOpen);
        Assert.Equal(5, Levels.ActiveLevelForView);
        // The level's id differs from the player's number here, which makes sure the label is not
        // built from the id.
        Assert.NotEqual(Levels.ActiveLevelForView, Levels.ActiveLevelInfo.LevelId);
        Assert.Equal("LVL 5", Top.LevelText!.Label!.Text);
        var bar = Assert.IsType<StarsTimerLevelView>(View.ViewRefs.TopHudView!.LevelView);
        Assert.Equal(3, bar.Stars.Count);
        Assert.Same(View, Panel.GameplayView);
    }

    [Theory]
    [InlineData(LevelDifficultyType.Normal, false, false)]
    [InlineData(LevelDifficultyType.Hard, true, false)]
    [InlineData(LevelDifficultyType.SuperHard, false, true)]
    public void The_difficulty_badge_shows_for_hard_and_super_hard_levels_only(LevelDifficultyType difficulty, bool hard, bool superHard)
    {
        // Start is not used, because the difficulty has to be set between loading the level and
        // LevelStart, which sets the badges.
        Levels.JumptoLevel(4, 0);
        _kit.Service.LoadGame();
        Levels.ActiveLevelInfo.Difficulty = difficulty;

        Panel.LevelStart();

        Assert.Equal((hard, superHard), (Top.HardIcon!.ActiveSelf, Top.SuperHardIcon!.ActiveSelf));
    }

    /// <summary>
    /// The hooks are passed by name and turned into calls in the test. UnloadLevel is served by the
    /// default arm of the switch, so a misspelt name would also run UnloadLevel.
    /// </summary>
    public static TheoryData<string> Leaving => ["LoadGame", "LoadHomeView", "LevelFail", "RestartLevel", "UnloadLevel"];

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_the_level_hides_the_panel_and_hiding_it_again_does_nothing(string hook)
    {
        Start();
        IModule panel = Panel;
        Action leave = hook switch
        {
            "LoadGame" => panel.LoadGame,
            "LoadHomeView" => () => panel.LoadHomeView(LoadHomeContextType.HomeClicked),
            "LevelFail" => panel.LevelFail,
            "RestartLevel" => panel.RestartLevel,
            _ => panel.UnloadLevel,
        };

        leave();
        // The second call finds the panel already hidden and must neither throw nor bring it back.
        leave();

        Assert.False(IsOpen);
        Assert.False(View.ViewRefs.TopHudView!.LevelView!.IsActiveAndEnabled);
    }

    [Theory]
    // The level now active after the win, against the skip count: the panel stays for the straight slides.
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_win_hides_the_panel_after_the_delay_unless_the_level_complete_screen_is_skipped(int afterSkip, bool stays)
    {
        Configs.ViewConfigs.InGamePanelHideDelayOnLevelComplete = 1f;
        Start();
        // The id is set relative to the skip count: one below it keeps the panel, while the count
        // itself and ids above it hide the panel.
        Levels.ActiveLevelInfo.LevelId = Levels.LevelsToSkipLevelComplete + afterSkip;

        Panel.LevelComplete();
        // With a delay of 1 second the panel is still open at 0.75 and, unless it stays, gone at
        // 1.25.
        _kit.Run(0.75);
        Assert.True(IsOpen);
        _kit.Run(0.5);

        Assert.Equal(stays, IsOpen);
    }

    [Fact]
    public void A_level_started_before_the_delayed_hide_keeps_its_panel()
    {
        Configs.ViewConfigs.InGamePanelHideDelayOnLevelComplete = 1f;
        Start();
        Levels.ActiveLevelInfo.LevelId = Levels.LevelsToSkipLevelComplete;
        Panel.LevelComplete();
        _kit.Run(0.5);

        // The next level starts 0.5 seconds into the 1 second delay. The 2 seconds that follow run
        // past the moment of the old hide, which must not close the new level's panel.
        Start(5);
        _kit.Run(2);

        Assert.True(IsOpen);
    }

    [Fact]
    public void Two_theme_clicks_return_to_the_starting_look_and_each_recolours_the_bar()
    {
        Start();
        var themes = _kit.Kit.Registry.ThemeSystem;
        var first = themes.CurrentTheme;

        Top.ThemeButton!.OnClick.Invoke();
        Assert.NotEqual(first, themes.CurrentTheme);
        Assert.Equal(GameplayViewThemeConfigs.For(themes.CurrentTheme).TopHudBgColor, Top.TopHudBgImg!.Color);
        Top.ThemeButton.OnClick.Invoke();

        Assert.Equal(first, themes.CurrentTheme);
        Assert.Equal(GameplayViewThemeConfigs.For(first).TopHudBgColor, Top.TopHudBgImg.Color);
    }

    /// <summary>
    /// Each row opens its boosters in turn and gives the bar's final height. None stands for
    /// closing the picker. After a freeze, the next booster leaves the bar at rest and only the one
    /// after that lifts it, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(new[] { BoosterType.Punch }, GameplayTopHudView.LiftedY)]
    [InlineData(new[] { BoosterType.Magnet, BoosterType.None }, GameplayTopHudView.RestY)]
    [InlineData(new[] { BoosterType.TimeFreeze }, GameplayTopHudView.RestY)]
    [InlineData(new[] { BoosterType.TimeFreeze, BoosterType.Punch }, GameplayTopHudView.RestY)]
    [InlineData(new[] { BoosterType.TimeFreeze, BoosterType.Punch, BoosterType.Magnet }, GameplayTopHudView.LiftedY)]
    public void A_picking_booster_lifts_the_top_bar_and_its_close_or_a_freeze_leaves_it_at_rest(BoosterType[] opened, float y)
    {
        Start();
        foreach (var booster in opened)
        {
            EventManager.DoFireActivateBoosterExecutionView(booster);
            // A second between events lets the bar finish moving, so the height read at the end is
            // a resting one.
            _kit.Run(1);
        }

        Assert.Equal(y, Top.TopHud!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void The_booster_tutorial_hand_taps_until_the_panel_hides()
    {
        Start();
        EventManager.DoFireShowBoosterExecutionTutorialEvent(BoosterType.Punch);
        var refs = View.ViewRefs;
        var poses = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // Sampled before time moves, then once per pose length, so the four samples must
            // alternate, starting with the raised hand. True needs the raised hand visible and the
            // lowered one hidden.
            poses.Add(refs.BoosterTutorialHandUp!.ActiveSelf && !refs.BoosterTutorialHandDown!.ActiveSelf);
            _kit.Run(GameplayView.HandPoseSeconds);
        }
        Assert.Equal([true, false, true, false], poses);

        // Hiding the panel has to stop the tutorial as well, or its hand and overlay would outlive
        // the level view.
        Panel.HideInGameView();

        Assert.False(View.IsBoosterTutorialRunning);
        Assert.False(refs.BoosterTutorialOverlay!.ActiveSelf);
    }

    [Theory]
    [InlineData(BoosterType.TimeFreeze, true)]
    [InlineData(BoosterType.Punch, false)]
    [InlineData(BoosterType.Magnet, false)]
    public void Only_the_time_freeze_booster_reaches_the_level_clock(BoosterType booster, bool frozen)
    {
        Start();
        // The freeze is read from the level mode's own timer, so the test sees whether the booster
        // got through to the clock and not just to the view.
        var timer = ((BaseTimerLevelSystem)Levels.LevelMode).TimerSystem;

        View.ApplyBooster(booster, 10f);

        Assert.Equal(frozen, timer.IsFreezeActive);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_screen()
    {
        Start();
        StandInCalls.Clear();

        Top.PauseButton!.OnClick.Invoke();

        Assert.True(_kit.Kit.Registry.UISystem.IsViewActive(Views.GamePause));
    }
}
