/*
 * Checks the saga map view end to end on a booted kit: how it settles, animates, scrolls, takes
 * taps and recolours when the player comes home. A test plants gates, an unlocked level and star
 * records through SagaMapKit, optionally completes the active level, then calls ShowHome, which
 * shows the panel and runs two frames so that cells exist to be read. Return animations are
 * started separately and run frame by frame under a budget. Level arguments are 0-based, while
 * zone data holds 1-based level numbers. Dispose, through the using declarations, clears the
 * static home frame between tests.
 */
using QVKit.Frame;
using QVKit.Meta;

namespace Tintora.Tests.Kit.Meta;

[Trait("Category", "Game")]
public sealed class SagaMapViewTests
{
    /// <summary>
    /// Levels 1 to 10 form the first zone, whose gate costs 12 stars, and levels 11 to 20 the
    /// second, at 30. The star counts in the tests below are chosen around that first price of 12.
    /// </summary>
    private static readonly SagaGatesData[] TwoGates = [new(10, 12), new(20, 30)];

    /// <summary>
    /// Builds the star list SagaMetaKit splits on commas, where the position is the 0-based level:
    /// Played(2) gives "3,3", so levels 0 and 1 hold three stars each and the saved total is 6.
    /// </summary>
    private static string Played(int count, int stars = 3) => string.Join(",", Enumerable.Repeat(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), count));

    [Fact]
    public void Coming_home_without_a_completion_settles_on_the_active_level_and_only_lets_the_queue_go_on()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 3, stars: Played(3));

        map.ShowHome(LoadHomeContextType.HomeClicked);

        // Checked before any return animation is asked for: the show by itself must leave the map
        // at rest with level 3 scaled up.
        Assert.False(map.Map.IsAnimationInProgress);
        Assert.True(map.Cell(3).LevelView!.IsScaledUp);
        Assert.False(map.Cell(2).LevelView!.IsScaledUp);
        Assert.False(map.Map.ScrollToCurrentLevelButton!.IsShown);
        Assert.Equal(3, map.Cell(2).LevelView!.StarsShown);
        // Two frames are the whole budget, so the queue has to go on practically at once; a map
        // that animated here would overrun it.
        Assert.True(map.PlayReturnAnimation(frameBudget: 2));
        Assert.DoesNotContain("Blocker(True)", map.Home.Calls);
    }

    [Fact]
    public void After_a_completion_the_stars_pop_in_and_the_next_level_fills_and_becomes_active()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 2, stars: Played(2));
        // The completion has to come before ShowHome, so that the show finds a finished level to
        // animate. Level 2 is won at once for three stars, which makes level 3 the next one.
        map.Saga.CompleteActiveLevel();

        map.ShowHome(LoadHomeContextType.LevelComplete);
        Assert.True(map.Map.IsAnimationInProgress);
        Assert.True(map.PlayReturnAnimation());

        Assert.Equal(3, map.Cell(2).LevelView!.StarsShown);
        Assert.Equal(1f, map.Cell(3).LevelView!.FillAmount);
        Assert.True(map.Cell(3).LevelView!.IsScaledUp);
        Assert.True(map.Map.IsInputEnabled);
        // The pending scroll has been used up by the animation, so the meta no longer offers it
        // for another showing.
        Assert.False(map.Saga.Meta.GetScrollAnimationData().CanPlayScrollAnimation);
    }

    [Fact]
    public void Opening_a_gate_flies_the_stars_opens_the_doors_and_moves_the_map_into_the_next_zone()
    {
        // Nine levels at one star make 9; the tenth, won at once, adds three and meets the gate's
        // price of 12 exactly.
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 9, stars: Played(9, 1));
        map.Saga.CompleteActiveLevel();

        map.ShowHome(LoadHomeContextType.LevelComplete);
        Assert.Contains("Blocker(True)", map.Home.Calls);
        // The steps of PlayReturnAnimation are spelled out here because the gate has to be picked
        // up in the middle, one frame after the animation starts.
        var continued = false;
        map.Saga.Kit.Kit.Registry.PopupSystem.AddToRewardsQueue(() => continued = true);
        map.Panel.PlayMetaAnimation();
        map.Host.Step();
        // Held in a local while the gate is still on screen: once the map has moved into the next
        // zone, map.Gate would throw or return a different gate.
        var gate = map.Gate.GateView!;
        map.Host.RunUntil(() => !map.Map.IsAnimationInProgress, 900, "the gate opening");

        Assert.True(continued);

        // Compares the whole trigger list, so a repeated trigger, an extra wobble or a swapped
        // order fails too.
        Assert.Equal([BaseSagaGateView.StartUnlock, BaseSagaGateView.Unlock], gate.FiredTriggers);
        // The home frame records other calls in between, so the list is narrowed to these four
        // before their order and number are compared.
        Assert.Equal(["MoveOutPlayButton", "ShowZoneCompleted", "PlayLevelCurrencyAnimation", "HideZoneCompleted"],
            map.Home.Calls.Where(c => c is "MoveOutPlayButton" or "ShowZoneCompleted" or "PlayLevelCurrencyAnimation" or "HideZoneCompleted"));
        // Looks at the last blocker call alone: however often it was switched, input to the home
        // screen must end up released.
        Assert.Equal("Blocker(False)", map.Home.Calls.Last(c => c.StartsWith("Blocker", StringComparison.Ordinal)));
        // The first gate was at level 10, so the new zone runs from level 11 to 20, costs 30 stars
        // and is 10 levels long.
        Assert.Equal(new SagaZoneData(11, 20, 30, 10), map.Saga.Meta.ZoneData);
        // Passing the gate leaves no star records behind, neither the nine planted ones nor that
        // of the level just won.
        Assert.Empty(map.Saga.Records.Records);
        Assert.True(map.Cell(10).LevelView!.IsScaledUp);
        Assert.Equal(10, map.Saga.Mode.ActiveLevelId);
    }

    [Fact]
    public void The_first_blocked_gate_explains_itself_then_the_map_glides_to_the_level_to_replay()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 9, stars: Played(9, 1));
        // Three stars would bring the total to 12 and open the gate. Spending 91 of the level's
        // 120 seconds earns fewer, so the total stays short and the gate blocked.
        map.Saga.CompleteActiveLevel(seconds: 91);

        map.ShowHome(LoadHomeContextType.LevelComplete);
        map.Panel.PlayMetaAnimation();
        var ui = map.Saga.Kit.Kit.Registry.UISystem;
        map.Host.RunUntil(() => ui.IsViewActive(QVKit.UIView.Views.SagaGateInfoView), 600, "the gate explanation");
        var explanation = (SagaGateInfoView)ui.GetView(QVKit.UIView.Views.SagaGateInfoView);
        // The view is closed through its own handler before the second wait, since the glide to
        // the level to replay comes after the explanation.
        explanation.CloseClicked();
        map.Host.RunUntil(() => !map.Map.IsAnimationInProgress, 600, "the glide to the level to replay");

        Assert.False(ui.IsViewActive(QVKit.UIView.Views.SagaGateInfoView));
        // The explanation is a one-time lesson: having been seen, it must no longer be on offer.
        Assert.False(map.Saga.Meta.CanPlayGateFtue);
        Assert.NotNull(map.Map.ActiveInfoViewCell);
        // The expected level is asked of the star records rather than written as a number, so the
        // map and the progression system have to agree on which level to replay.
        Assert.Equal(map.Saga.Records.GetNextLevelToLoad(), map.Map.ActiveInfoViewCell!.Level);
        Assert.Equal("Blocker(False)", map.Home.Calls.Last(c => c.StartsWith("Blocker", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_quick_taps_on_the_gate_open_its_info_once()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 9, stars: Played(9, 1));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var gate = map.Gate.GateView!;

        gate.GateButton!.OnClick.Invoke();
        map.Host.RunFrames(10);
        gate.GateButton.OnClick.Invoke();

        // The second tap came 10 frames after the first, while the gate was still reacting, and
        // added no wobble.
        Assert.Single(gate.FiredTriggers, BaseSagaGateView.Wobble);
        map.Host.RunFrames(200);
        // After 200 more frames the gate takes taps again, which shows that the earlier tap was
        // held back for a time and not for good. The count of 2 is the first tap plus this one.
        gate.GateButton.OnClick.Invoke();
        Assert.Equal(2, gate.FiredTriggers.Count(t => t == BaseSagaGateView.Wobble));
    }

    [Fact]
    public void A_locked_level_ignores_taps_and_an_active_one_starts_the_level_after_the_interstitial()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 2, stars: Played(2));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var network = map.Saga.Kit.Kit.AdNetwork;
        // Drops the calls made while booting and showing the map, so that the empty list below
        // speaks for the tap alone.
        network.ClearCalls();

        // Invoking OnClick directly skips the pointer and its hit test, so the refusal has to come
        // from the handling of the click. Level 5 lies beyond the unlocked level 2.
        map.Cell(5).LevelView!.Button!.OnClick.Invoke();
        Assert.Empty(network.Calls);
        Assert.Equal(2, map.Saga.Kit.Service.ActiveLevelInfo.LevelId);

        // Level 1 is already played and lies behind the frontier, yet it is open to taps. The few
        // frames give the interstitial step time to pass before the active level changes from 2 to
        // 1.
        map.Cell(1).LevelView!.Button!.OnClick.Invoke();
        map.Host.RunFrames(5);
        Assert.Equal(1, map.Saga.Kit.Service.ActiveLevelInfo.LevelId);
    }

    [Fact]
    public void The_gate_bubble_counts_the_missing_stars_and_says_to_finish_the_zone_once_none_are_missing()
    {
        var configs = new SagaMetaViewConfigs();

        var missing = configs.GateInfoText(7);
        Assert.Equal((QVKit.Localization.LocalizedTextKeys.SagaLevelButton_GatesInfoViewText, 7), (missing.Key, (int)missing.Args![0]));
        Assert.Equal(QVKit.Localization.LocalizedTextKeys.SagaGate_LevelsInfo, configs.GateInfoText(0).Key);
        // A player with more stars than the gate needs gives a negative count, which must read
        // like zero and not as "-3 missing".
        Assert.Equal(QVKit.Localization.LocalizedTextKeys.SagaGate_LevelsInfo, configs.GateInfoText(-3).Key);
    }

    [Fact]
    public void The_mouse_wheel_glides_the_map_instead_of_jumping()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 2, stars: Played(2));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var start = map.ScrollPosition;

        // The wheel acts on what lies under the pointer, so the pointer is put over the map first.
        map.Host.PointerMove(map.ScreenCentre());
        map.Host.Pointer.Scroll(1f);
        map.Host.Step();
        // This wheel direction lowers the scroll position, so the distance is taken as start minus
        // current to come out positive.
        var afterOne = start - map.ScrollPosition;
        map.Host.RunFrames(150);
        var settled = start - map.ScrollPosition;

        // A jump would cover the full distance in one frame. With a settled distance of 300, for
        // example, the first frame has to stay below 100.
        Assert.True(afterOne > 0f && afterOne < settled / 3f, $"moved {afterOne} in the first frame of {settled}");
        Assert.True(settled > 150f, $"one wheel step moved the map only {settled}");
        map.Host.RunFrames(30);
        // Thirty frames later the map may creep on by 2 units at most and must not slide back,
        // which proves that the settled value was the end of the glide.
        Assert.InRange(start - map.ScrollPosition - settled, 0f, 2f);
    }

    [Fact]
    public void The_arrow_follows_a_scroll_that_no_hand_moves_and_points_back_to_the_level()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 2, stars: Played(2));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var arrow = map.Map.ScrollToCurrentLevelButton!;
        Assert.False(arrow.IsShown);

        // Scrolls by code, without a pointer, so the arrow cannot depend on drag events to notice
        // that level 2 has left the screen.
        map.Rows.SmoothScrollToGate(null, Engine.Tweening.Ease.InOutCubic, 0.5f, 0.45f);
        map.Host.RunFrames(60);

        Assert.False(map.Map.IsScrolling);
        Assert.True(arrow.IsShown);
        // The gate lies above the current level on the map, so the way back points down.
        Assert.False(arrow.IsArrowUp);

        // Level 1 is the neighbour of the active level 2; centring it brings level 2 back into
        // view, which is enough to hide the arrow.
        map.Rows.SmoothScrollToLevel(1, null, Engine.Tweening.Ease.InOutCubic, 0.5f, 0.45f);
        map.Host.RunFrames(60);

        Assert.False(arrow.IsShown);
    }

    [Fact]
    public void While_the_map_holds_its_input_off_the_levels_keep_their_colours_and_the_pointer_passes_them_by()
    {
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 2, stars: Played(2));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var button = map.Cell(1).LevelView!.Button!;
        var normal = button.TargetGraphic!.StateTint;

        map.Map.SetRayCasterState(false);
        map.Host.Step();

        // Input is held off at the raycaster and not at the buttons. Disabling the buttons would
        // switch them to their disabled tint and make the map flicker.
        Assert.True(button.IsInteractable());
        Assert.Equal(normal, button.TargetGraphic.StateTint);
        Assert.False(map.Map.GraphicRaycaster!.CatchesPointer);
        var start = map.ScrollPosition;
        map.Host.PointerMove(map.ScreenCentre());
        map.Host.Pointer.Scroll(1f);
        map.Host.RunFrames(30);
        Assert.Equal(start, map.ScrollPosition);
    }

    [Fact]
    public void The_dark_theme_darkens_the_locked_levels_the_gate_doors_and_its_stars_bubble_and_the_light_one_brings_them_back()
    {
        // With level 8 unlocked, level 9 is still locked and sits right before the gate, so both
        // are on screen for one look.
        using var map = new SagaMapKit(TwoGates, maxUnlocked: 8, stars: Played(8));
        map.ShowHome(LoadHomeContextType.HomeClicked);
        var themes = map.Saga.Kit.Kit.Registry.ThemeSystem;
        var locked = map.Cell(9).LevelView!;
        var gate = (SagaGateView)map.Gate.GateView!;
        Assert.Equal(MetaSagaButtonState.Locked, locked.ButtonState);

        // Dark comes first so that the light pass has something to undo; light alone would prove
        // nothing about bringing the colours back.
        foreach (var theme in new[] { QVKit.Theme.ThemeType.Dark, QVKit.Theme.ThemeType.Light })
        {
            themes.ApplyTheme(theme);
            map.Host.Step();

            var look = themes.GetThemeProperty(theme).MainProperties.MainMenuConfigs;
            Assert.Equal(look.LockedLevelColors.Top, locked.ButtonGradient!.Top);
            Assert.Equal(look.LockedLevelColors.Bottom, locked.ButtonGradient.Bottom);
            Assert.All(gate.DoorShades, shade => Assert.Equal(look.GateDoorColors.Top, shade.Top));
            Assert.All(gate.DoorEdges, edge => Assert.Equal(look.GateDoorEdgeColor, edge.Color));
            Assert.Equal(look.StarInfoBgColor, gate.StarInfoBgImg!.Color);
            Assert.Equal(look.StarInfoTextColor, gate.StarsText!.Color);
        }
        var dark = themes.GetThemeProperty(QVKit.Theme.ThemeType.Dark).MainProperties.MainMenuConfigs;
        var light = themes.GetThemeProperty(QVKit.Theme.ThemeType.Light).MainProperties.MainMenuConfigs;
        // Guards the loop above: if both themes shared these colours, it would pass even when
        // nothing was repainted.
        Assert.NotEqual(light.LockedLevelColors.Top, dark.LockedLevelColors.Top);
        Assert.NotEqual(light.GateDoorColors.Top, dark.GateDoorColors.Top);
    }
}
