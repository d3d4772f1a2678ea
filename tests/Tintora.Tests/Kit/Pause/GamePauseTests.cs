using QVKit.Frame;
using QVKit;
using QVKit.Level;
using Engine.UI.Widgets;
using QVKit.Level.LevelSystems;
using QVKit.LifeDeduction;
using QVKit.Pause;
using QVKit.Publisher;
using QVKit.StandIns;
#if DEBUG
using Tintora.Development.LevelEditor;
#endif
using QVKit.UIView;
using Tintora.Tests.Game.Board.Core;
using Tintora.Tests.Game.Level;

namespace Tintora.Tests.Kit.Pause;

[Trait("Category", "Game")]
public sealed class GamePauseTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private KitHost Kit => _board.Kit;

    private GamePauseSystem Pause => Kit.Registry.GamePauseSystem;

    private GamePauseViewRefs Refs => ((GamePauseView)Kit.Registry.UISystem.GetView(Views.GamePause)).ViewRefs;

    private bool IsOpen => Kit.Registry.UISystem.IsViewActive(Views.GamePause);

    private BaseTimerLevelCalculationSystem Timer => Assert.IsAssignableFrom<BaseTimerLevelCalculationSystem>(Kit.Registry.LevelSystem.ActiveLevelTimer);

    /// <summary>A level on the board with its clock running (the first touch has happened), and the pause popup opened from the HUD.</summary>
    private void PlayAndPause()
    {
        _board.Play(LevelBuilder.Grid("....", "...."), frames: 5);
        Kit.Registry.LevelFlowSystem.InitiateGameplayFlow();
        Kit.Host.RunFrames(30);
        Assert.True(Timer.IsTicking);
        Kit.Registry.InGamePanelSystem.ShowPauseMenuClick();
        Kit.Host.RunFrames(30);
        StandInCalls.Clear();
    }

    private void Tap(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
        Kit.Host.RunFrames(30);
    }

    private Button? Named(string button) => button switch
    {
        "Close" => Refs.CloseButton,
        "Resume" => Refs.ResumeButton,
        "Home" => Refs.HomeButton,
        _ => Refs.ReplayButton,
    };

    [Theory]
    [InlineData("Close")]
    [InlineData("Resume")]
    public void The_pause_popup_stops_the_level_timer_and_closing_it_lets_the_clock_run_on(string button)
    {
        PlayAndPause();
        Assert.True(IsOpen);
        Assert.True(Timer.IsPaused);
        var left = Timer.Time;

        Kit.Host.RunFrames(180);
        Assert.Equal(left, Timer.Time);

        Tap(Named(button));
        Assert.False(IsOpen);
        Assert.False(Timer.IsPaused);
        Kit.Host.RunFrames(60);
        Assert.True(Timer.Time < left - 0.5f, $"{Timer.Time} left of {left}");
    }

    [Theory]
    [InlineData("Home", LifeDeductionReason.Home)]
    [InlineData("Replay", LifeDeductionReason.Restart)]
    public void Home_and_replay_close_the_popup_without_resuming_and_hand_over_to_the_life_loss_popup(string button, LifeDeductionReason reason)
    {
        PlayAndPause();
        var left = Timer.Time;

        Tap(Named(button));

        Assert.False(IsOpen);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.LifeDeduction));
        var lifeLoss = (LifeDeductionView)Kit.Registry.UISystem.GetView(Views.LifeDeduction);
        Assert.Equal(reason, lifeLoss.ViewContext!.liveDeductionOn);
        Assert.True(Timer.IsPaused);
        Kit.Host.RunFrames(120);
        Assert.Equal(left, Timer.Time);
    }

    [Fact]
    public void Home_reports_its_press_before_the_level_is_left_and_replay_reports_nothing()
    {
        Kit.Registry.LivesSystem.ActivateInfiniteLives(3600);
        PlayAndPause();
        Tap(Refs.ReplayButton);
        Assert.DoesNotContain(PublisherEventLog.ReadAll(), e => (string?)e["ui_location"] == "pause_view");

        Kit.Registry.InGamePanelSystem.ShowPauseMenuClick();
        Kit.Host.RunFrames(30);
        Tap(Refs.HomeButton);

        var events = PublisherEventLog.ReadAll().Select(e => ((string?)e["event"], (string?)e["ui_name"], (string?)e["ui_location"])).ToList();
        var press = events.FindLastIndex(e => e is (_, "home_button", "pause_view"));
        var abandoned = events.FindLastIndex(e => e.Item1 == "MissionAbandoned");
        Assert.True(press >= 0 && abandoned > press, string.Join("\n", events));
        Assert.Contains(StandInCalls.Named(nameof(IModule.LoadHomeView)), c => c.Arguments.SequenceEqual([LoadHomeContextType.HomeClicked]));
    }

#if DEBUG
    [Theory]
    [InlineData("Home")]
    [InlineData("Replay")]
    public void In_an_editor_play_test_home_and_replay_reopen_the_editor_and_take_no_life(string button)
    {
        PlayAndPause();
        var editor = (EditorLevelSystem)Kit.Registry.EditorLevelSystem;
        var host = EditorSceneHost.Install(Kit.Host.Runtime);
        editor.SetEditorLevel(LevelBuilder.Grid("....", "...."));
        var lives = Kit.Registry.LivesSystem.LivesCount;

        Tap(Named(button));

        Assert.True(host.IsEditorOpen);
        Assert.True(editor.IsEditorLevel);
        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.LifeDeduction));
        Assert.False(IsOpen);
        Assert.Equal(lives, Kit.Registry.LivesSystem.LivesCount);
    }
#endif
}
