/*
 * Checks the journey offer's menu button after a win, before the cycle opens and when the season
 * changes mid-cycle. A JourneyRig supplies the running game at a chosen time, and Button has a
 * LiveOpsButtonsController build the buttons from which the journey's is picked. Show sets the
 * button's resting face, while PlayButtonCollectionAnimation moves it to newly won progress, so a
 * test of the count must call them in that order and then run frames.
 */
using Engine;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.Buttons;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Theme.Seasonal;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's menu button, built from its shipped template by the live-event buttons controller on the running kit:
/// the notch counting up after a win, the open button with the claimable count, the pre-state face, and the cycle's
/// frozen art.
/// </summary>
[Trait("Category", "Game")]
public sealed class JourneyOfferButtonTests
{
    /// <summary>
    /// Creates the two columns and a controller by hand. Single makes the test fail if the
    /// controller built no journey button or more than one. Initialize takes the right column
    /// first.
    /// </summary>
    private static JourneyOfferButton Button(JourneyRig rig)
    {
        var columns = (Left: Engine.UI.RectTransform.Create("Left"), Right: Engine.UI.RectTransform.Create("Right"));
        var controller = new SceneObject("LiveOpsButtons").AddComponent<LiveOpsButtonsController>();
        controller.Initialize(columns.Right, columns.Left);
        return (JourneyOfferButton)controller.Buttons.Single(b => b.LiveOpsSystem is JourneySystem);
    }

    [Fact]
    public void After_a_win_that_reached_the_next_tier_the_notch_counts_up_within_the_mission_and_the_open_button_pops_with_the_count()
    {
        // The tiers need 1, 3 and 6 levels. Joining counts as level 1, so the first win gives 2 of
        // the 3 needed for tier 2 and the second win reaches it.
        using var rig = new JourneyRig(payload: new Newtonsoft.Json.Linq.JObject { ["JourneyOfferTiers"] = JourneyRig.TierList([1, 3, 6]) });
        rig.Join();
        // Tier 1 is claimed beforehand, so that the count at the end is 1, for tier 2 alone.
        rig.Journey.OnTierClaimed(1);
        rig.Win(1);
        var button = Button(rig);
        button.Show(LoadHomeContextType.HomeClicked);
        button.PlayButtonCollectionAnimation(LoadHomeContextType.HomeClicked);
        Assert.Equal("2 / 3", button.NotchShown);
        Assert.False(button.OpenBtn!.ActiveSelf);

        rig.Win(1);
        button.Show(LoadHomeContextType.LevelComplete);
        // Show keeps the old count after a win; only the animation may raise it.
        Assert.Equal("2 / 3", button.NotchShown);
        button.PlayButtonCollectionAnimation(LoadHomeContextType.LevelComplete);
        // At 60 frames a second, 100 frames (about 1.67 s) still show the old count. Twelve more
        // lie around the change, so either value is accepted, and after 152 frames (about 2.53 s)
        // the count must be up.
        rig.Kit.Host.RunFrames(100, 1.0 / 60.0);
        Assert.Equal("2 / 3", button.NotchShown);
        rig.Kit.Host.RunFrames(12, 1.0 / 60.0);
        Assert.Contains(button.NotchShown, new[] { "2 / 3", "3 / 3" });
        rig.Kit.Host.RunFrames(40, 1.0 / 60.0);

        Assert.Equal("3 / 3", button.NotchShown);
        Assert.True(button.OpenBtn.ActiveSelf);
        Assert.Equal("1", button.NotificationText!.Text);
        Assert.True(button.NotificationText.SceneObject.ActiveSelf);
        // The button now remembers 3 levels as shown, the starting point for a later count-up.
        Assert.Equal(3, button.PrevLevelsProgress);
    }

    [Fact]
    public void In_the_pre_state_the_button_shows_no_count_and_an_empty_bar()
    {
        // Three hours before the window opens the cycle is only announced.
        using var rig = new JourneyRig(JourneyRig.WindowStart.AddHours(-3));
        Assert.Equal(LiveOpsStates.PreState, rig.State);
        var button = Button(rig);

        button.Show(LoadHomeContextType.HomeClicked);

        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(0, button.NotificationCount());
        Assert.False(button.NotificationText!.SceneObject.ActiveSelf);
        Assert.Equal(0f, button.FillBar!.FillAmount);
        Assert.Equal(0f, button.GetProgress(true));
    }

    [Fact]
    public void A_seasonal_change_during_a_cycle_keeps_the_button_s_art()
    {
        // The last window of January runs into February, which brings another season.
        using var rig = new JourneyRig(new DateTime(2026, 1, 29, 12, 0, 0, DateTimeKind.Utc));
        rig.Join();
        var button = Button(rig);
        button.Show(LoadHomeContextType.HomeClicked);
        // Theme and sprite are kept from January to compare after the change.
        var theme = button.CurrentTheme;
        var picture = button.Collectable!.Picture!.Sprite;

        rig.MoveTo(new DateTime(2026, 2, 1, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(LiveOpsStates.InProgress, rig.State);
        // Makes sure the season really changed; otherwise the unchanged art would prove nothing.
        Assert.NotEqual(theme, rig.Kit.Registry.SeasonalThemeSystem.CurrentTheme);
        // Hands the button the new season's theme directly, which it must ignore while its cycle
        // is in progress.
        button.ApplySeasonalTheme(rig.Kit.Registry.SeasonalThemeSystem.GetThemeProperty(rig.Kit.Registry.SeasonalThemeSystem.CurrentTheme));

        Assert.Equal(theme, button.CurrentTheme);
        Assert.Equal(picture, button.Collectable.Picture.Sprite);
    }
}
