/*
 * Runs the home screen's live-event buttons inside a started kit and checks their order,
 * visibility, countdown and animation timing. A test adds events first, then creates a controller,
 * which builds a button for each event, and then drives it with Show or
 * PlayButtonCollectionAnimation. Time passes only when a test steps the host or sets its clock, so
 * delays can be checked to a fraction of a second. The kit's shipped events are present as well,
 * so assertions look up their own events' buttons unless the shipped ones are the subject.
 */
using Engine;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.LiveOps;
using QVKit.LiveOps.Buttons;
using QVKit.Development.LiveOpsSample;

namespace Tintora.Tests.Development.LiveOps;

/// <summary>The live-event buttons on the running kit: test events with the sample button, in a buttons controller of their own.</summary>
[Trait("Category", "Game")]
public sealed class LiveOpsButtonsTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly RectTransformPair _columns;

    public LiveOpsButtonsTests()
    {
        // Startup has to come first, because the templates are registered with the resources of
        // the running kit.
        _kit.RunUntilInitialized();
        PoolPartyViewTemplates.Register(Runtime.Current.Resources.Templates, _kit.LiveEvent);
        _columns = new RectTransformPair(Engine.UI.RectTransform.Create("Left"), Engine.UI.RectTransform.Create("Right"));
    }

    public void Dispose()
    {
        // The time scale is static and one test sets it to zero; left that way, it would slow down
        // whatever runs afterwards.
        Time.TimeScale = 1f;
        _kit.Dispose();
    }

    private sealed record RectTransformPair(Transform Left, Transform Right);

    /// <summary>
    /// Every event added here uses the sample button's template, and the cast in ButtonOf depends
    /// on that.
    /// </summary>
    private PoolPartySystem Add(LiveOpsType type, int unlockingLevel = 1, int priority = 0) => _kit.AddLiveEvent(type, e =>
    {
        e.GetLiveOpsConfigs().UnlockingLevel = unlockingLevel;
        e.GetLiveOpsConfigs().Priority = priority;
        e.GetLiveOpsConfigs().LiveOpsMainMenuButton = PoolPartyButton.TemplateName;
    });

    /// <summary>
    /// Add events before calling this: the buttons already exist when it returns, and tests look
    /// them up before any Show. Note that Initialize takes the right column before the left.
    /// </summary>
    private LiveOpsButtonsController Controller()
    {
        var controller = new SceneObject("LiveOpsButtons").AddComponent<LiveOpsButtonsController>();
        controller.Initialize(_columns.Right, _columns.Left);
        return controller;
    }

    /// <summary>
    /// Single also checks that the event has exactly one button, as it throws on none or several.
    /// </summary>
    private static PoolPartyButton ButtonOf(LiveOpsButtonsController controller, PoolPartySystem liveEvent) =>
        (PoolPartyButton)controller.Buttons.Single(b => ReferenceEquals(b.LiveOpsSystem, liveEvent));

    private static int Collections(BaseLiveOpsAnimationButton button) => ViewTraces.Count(button, BaseLiveOpsAnimationButton.CollectionNote);

    [Fact]
    public void Two_animating_buttons_start_a_second_apart_and_the_attention_loop_restarts_after_3_7_s_even_with_the_game_paused()
    {
        var first = Add(LiveOpsType.JourneyOffer, priority: 1);
        var second = Add(LiveOpsType.BattlePass, priority: 2);
        // The amounts differ, yet each button is expected to note one collection, not one for each
        // point earned.
        first.SetProgressEarned(2);
        second.SetProgressEarned(1);
        // A round on offer has its exclamation to show in the attention loop (a kind of its own: one of a kind the
        // manager holds would take that one's place).
        _kit.AddLiveEvent(LiveOpsType.PirateQuest, e =>
        {
            e.JoinsAtOnce = false;
            e.GetLiveOpsConfigs().Priority = 3;
            e.GetLiveOpsConfigs().LiveOpsMainMenuButton = PoolPartyButton.TemplateName;
        });
        var controller = Controller();
        // Paused before anything starts, so the delays below can only pass on unscaled time.
        Time.TimeScale = 0f;

        controller.PlayButtonCollectionAnimation(LoadHomeContextType.LevelComplete);
        _kit.Host.Step(0.1);
        Assert.Equal((1, 0), (Collections(ButtonOf(controller, first)), Collections(ButtonOf(controller, second))));
        // 50 frames bring the total to about 0.93 s, just short of the second button's start, and
        // the next 10 to 1.1 s, just past it.
        _kit.Host.RunFrames(50, 1.0 / 60.0);
        Assert.Equal(0, Collections(ButtonOf(controller, second)));
        _kit.Host.RunFrames(10, 1.0 / 60.0);
        Assert.Equal(1, Collections(ButtonOf(controller, second)));

        // 150 more frames reach 3.6 s and the last 12 reach 3.8 s, which puts the loop's restart
        // at 3.7 s between the two checks.
        _kit.Host.RunFrames(150, 1.0 / 60.0);
        Assert.False(controller.IsLooping);
        _kit.Host.RunFrames(12, 1.0 / 60.0);
        Assert.True(controller.IsLooping);
    }

    [Fact]
    public void Locked_buttons_move_to_the_front_of_their_column_on_every_show()
    {
        var open = Add(LiveOpsType.JourneyOffer, priority: 1);
        var locked = Add(LiveOpsType.BattlePass, unlockingLevel: 30, priority: 2);
        var controller = Controller();
        var button = ButtonOf(controller, locked).SceneObject.Transform;
        var unlocked = ButtonOf(controller, open).SceneObject.Transform;
        // Sibling indexes can only be compared under one parent, so this must hold for the checks
        // below to mean anything.
        Assert.Same(unlocked.Parent, button.Parent);

        controller.Show(LoadHomeContextType.Initialize);
        // The shipped events' locked buttons may share the column: every locked one goes before the unlocked ones.
        Assert.True(button.GetSiblingIndex() < unlocked.GetSiblingIndex());
        // Undoes the order on purpose; without this the second Show would pass on the work of the
        // first.
        button.SetAsLastSibling();

        controller.Show(LoadHomeContextType.HomeClicked);
        Assert.True(button.GetSiblingIndex() < unlocked.GetSiblingIndex());
        Assert.True(ButtonOf(controller, locked).LockedButtonObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_locked_button_its_event_would_hide_shows_its_locked_face_only_when_always_allowed(bool always, bool shown)
    {
        var locked = Add(LiveOpsType.BattlePass, unlockingLevel: 30);
        // The event itself asks for no button, so only the configuration flag on the next line can
        // make the locked one appear.
        locked.ShowsButton = false;
        locked.GetLiveOpsConfigs().CanAlwaysShowLockedButton = always;
        var controller = Controller();

        controller.Show(LoadHomeContextType.Initialize);

        Assert.Equal(shown, ButtonOf(controller, locked).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_disabled_event_s_button_is_hidden_on_every_show()
    {
        var off = Add(LiveOpsType.BattlePass);
        off.GetLiveOpsConfigs().IsEnabled = false;
        // Called after the flag is cleared and before the controller is made, so the button is
        // built for an event that is already disabled.
        off.Initialize();
        var controller = Controller();

        controller.Show(LoadHomeContextType.Initialize);

        Assert.False(ButtonOf(controller, off).SceneObject.ActiveSelf);
        Assert.False(ButtonOf(controller, off).IsTicking);
    }

    /// <summary>
    /// Negative values lie before the end: -0.999 leaves 0.999 s and reads finished, while -1.001
    /// leaves just over a second and still shows a time, which is plain text without a key.
    /// </summary>
    [Theory]
    [InlineData(-0.999, LocalizedTextKeys.Common_Finished)]
    [InlineData(-1.001, LocalizedTextKeys.None)]
    public void The_countdown_reads_finished_as_soon_as_under_a_whole_second_remains(double secondsPastEnd, LocalizedTextKeys key)
    {
        var liveEvent = Add(LiveOpsType.JourneyOffer);
        var controller = Controller();
        controller.Show(LoadHomeContextType.Initialize);
        var button = ButtonOf(controller, liveEvent);
        Assert.True(button.IsTicking);

        _kit.Host.TimeSource.UtcNow = liveEvent.GetEndTime().AddSeconds(secondsPastEnd);
        // Ticked by hand, so the label is refreshed at exactly the time just set, with no frame
        // moving the clock on.
        button.Tick();

        Assert.Equal(key, button.TimeTextData.Key);
        Assert.Equal(key == LocalizedTextKeys.None, button.TimeTextData.Text != "Finished");
    }

    [Fact]
    public void With_no_button_able_to_play_its_intro_no_attention_loop_runs()
    {
        var controller = Controller();

        controller.Show(LoadHomeContextType.Initialize);

        // The shipped battle pass's, piggy bank's, pirate quest's and journey's buttons, all locked at level 1.
        Assert.Equal([LiveOpsType.BattlePass, LiveOpsType.PiggyBank, LiveOpsType.PirateQuest, LiveOpsType.JourneyOffer], controller.Buttons.Select(b => b.LiveOpsSystem!.LiveOpsType));
        // Assert.All passes on an empty list, so the exact list of events checked above is what
        // gives this line its weight.
        Assert.All(controller.Buttons, b => Assert.False(b.CanPlaySequentialIntro()));
        Assert.False(controller.IsLooping);
    }
}
