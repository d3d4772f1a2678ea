/*
 * Checks how the home screen enters for each reason it can be loaded, by calling LoadHomeView on
 * the booted game and reading the header, play button and frame state. The header's height is the
 * main evidence: above the screen right after the call means the menu is animating in, and at its
 * default height means it is not. A pending meta update overrides that choice, so the last test
 * wins a level to create one, while the first requires that there is none.
 */
using QVKit.Frame;
using QVKit.MainMenu;
using QVKit.UIView;

namespace Tintora.Tests.Kit.GameMenu;

[Trait("Category", "Game")]
public sealed class HomeLoadContextTests
{
    // One-level zones whose gates need no stars: winning level 1 opens a gate, so the meta has a home update pending.
    private const string OneLevelZones = """{ "LevelsToShowAhead": 3, "GatesData": [ { "Level": 1, "Stars": 0 }, { "Level": 2, "Stars": 0 } ] }""";

    /// <summary>
    /// The hidden height belongs to the generic base view, so it is read through the type closed
    /// over this menu's view refs.
    /// </summary>
    private static float HiddenHeaderY => BaseMainMenuView<SagaMainMenuViewRefs>.HeaderHiddenY;

    public static TheoryData<LoadHomeContextType, bool, bool> Contexts() => new()
    {
        // context, menu animates in, play button in the large-number pose (never on a home load: after a win too the
        // label rests over the level line)
        { LoadHomeContextType.Initialize, true, false },
        { LoadHomeContextType.HomeClicked, true, false },
        { LoadHomeContextType.LevelFail, true, false },
        { LoadHomeContextType.PrelevelBoosters, true, false },
        { LoadHomeContextType.LevelComplete, false, false },
        { LoadHomeContextType.NavHomeClicked, false, false },
    };

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Home_loads_by_its_context(LoadHomeContextType context, bool animatesIn, bool largeNumberPose)
    {
        using var home = new HomeKit();
        var menu = home.MainMenu;
        var header = menu.ViewRefs.Header!;
        // A pending meta update would suppress the entry animation, so the table of contexts holds
        // only without one.
        Assert.False(home.Kit.Registry.MetaSystem.CanUpdateMeta);
        Assert.Equal(menu.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);

        home.Kit.Registry.GameSystem.LoadHomeView(context);

        // The animate-in puts the header above the screen at once and tweens it back from the next frame.
        Assert.Equal(animatesIn ? HiddenHeaderY : menu.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);
        // The label is active outside the large-number pose, hence the negation.
        Assert.Equal(!largeNumberPose, menu.PlayButton!.ButtonText!.SceneObject.ActiveSelf);
        Assert.Equal(context, home.Frame.ContextType);
        Assert.Equal(1, home.Frame.CurrentIndex);
        home.Kit.Host.RunFrames(60);
        Assert.Equal(menu.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void Back_from_a_hard_win_the_finished_levels_badge_does_not_stand_over_the_next_levels_line()
    {
        using var home = new HomeKit();
        // Sets the last level's difficulty directly, which gives the state after a hard win
        // without playing one.
        home.Kit.Registry.LevelSystem.LastLevelInfo.Difficulty = QVKit.Level.LevelDifficultyType.Hard;

        home.Kit.Registry.GameSystem.LoadHomeView(LoadHomeContextType.LevelComplete);

        var button = home.MainMenu.PlayButton!;
        Assert.False(button.HardObj!.ActiveSelf);
        Assert.False(button.SuperHardObj!.ActiveSelf);
        Assert.True(button.ButtonText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_a_gate_opening_pending_the_menu_waits_for_the_meta_whatever_the_context()
    {
        // The zones are served as remote config when the game boots, so they are in force before
        // level 1 is won.
        using var home = new HomeKit(HomeScreenProbe.Serving(("SagaMeta_System", OneLevelZones)));
        var probe = new HomeScreenProbe(home.Kit);
        probe.TapPlay();
        probe.WinWithRecordedSolution(1);
        Assert.True(home.Kit.Registry.MetaSystem.CanUpdateMeta);
        var header = home.MainMenu.ViewRefs.Header!;

        // Initialize and HomeClicked animate the menu in when nothing is pending, so a header at
        // its default height here shows the override. Only LevelComplete also lets the frame
        // upgrade the meta.
        foreach (var context in new[] { LoadHomeContextType.Initialize, LoadHomeContextType.HomeClicked, LoadHomeContextType.LevelComplete })
        {
            home.Kit.Registry.GameSystem.LoadHomeView(context);
            Assert.True(home.Kit.Registry.UISystem.IsViewActive(Views.GameMenu));
            Assert.Equal(home.MainMenu.DefaultHeaderPosition.Y, header.LocalPosition.Y, 0.5f);
            Assert.Equal(context == LoadHomeContextType.LevelComplete, home.Frame.CanUpgradeMeta);
            home.Kit.Host.RunFrames(30);
        }
    }
}
