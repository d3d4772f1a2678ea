/*
 * Checks that the kit works with NoMeta, where no map exists to show, gate or save anything. Most
 * tests start MetaKit with a NoMeta and go through the home panel or complete a level, then read
 * the panel, the ad network's calls, the recording home frame or the level service. The last one
 * drives a NoMetaMetaWorld directly and needs the kit only as its surroundings.
 */
using QVKit.Frame;
using QVKit.Level;
using QVKit.Meta;
using Tintora.Tests.Kit.Ads;

namespace Tintora.Tests.Kit.Meta;

/// <summary>A game without a map: the home panel stays empty, play takes the base road, and a win walks the catalogue.</summary>
[Trait("Category", "Game")]
public sealed class NoMetaTests
{
    [Fact]
    public void The_meta_panel_shows_neither_the_meta_button_nor_a_container()
    {
        using var kit = new MetaKit(new NoMeta(), maxUnlocked: 2);

        kit.ShowHome(LoadHomeContextType.HomeClicked);

        Assert.False(kit.Panel.MetaButtonState);
        Assert.False(kit.Panel.ViewRefs.MetaButton!.SceneObject.ActiveSelf);
        var container = Assert.IsType<NoMetaContainer>(kit.Panel.MetaContainerView);
        Assert.False(container.SceneObject.ActiveSelf);
        // NoMeta answers as its own upgrade system, even when asked with null.
        Assert.Same(kit.Meta, kit.Meta.GetMetaUpgradeSystem(null));
        Assert.Equal(1, kit.Meta.MaxLevelsPlayed());
        Assert.Null(kit.Meta.GetMetaAnalyticsData());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_play_button_takes_the_base_road_the_level_start_ad_with_a_life_and_the_lives_popup_without(bool lifeLeft)
    {
        using var kit = new MetaKit(new NoMeta(), maxUnlocked: 2);
        var registry = kit.Kit.Kit.Registry;
        if (!lifeLeft)
        {
            // Deducting the whole count leaves no life, whatever number the game starts with.
            registry.LivesSystem.DeductLives(registry.LivesSystem.LivesCount);
        }
        AdPacing.OpenInterstitials();
        // Cleared after the placements are opened and before the tap, so the count below holds
        // only what follows from here.
        kit.Kit.Kit.AdNetwork.ClearCalls();
        kit.ShowHome(LoadHomeContextType.HomeClicked);

        kit.Panel.PlayButtonClicked();
        kit.Host.RunFrames(30);

        // The two outcomes exclude each other: with a life the ad is shown and no popup is asked
        // for, without one the reverse.
        Assert.Equal(lifeLeft ? 1 : 0, kit.Kit.Kit.AdNetwork.Count("ShowInterstitial(LevelStart)"));
        Assert.Equal(!lifeLeft, kit.Home.Calls.Contains("ShowLivesPopup"));
    }

    [Fact]
    public void A_win_advances_the_catalogue_records_no_stars_and_calls_for_the_no_meta_level_complete_screen()
    {
        using var kit = new MetaKit(new NoMeta(), maxUnlocked: 2);

        kit.CompleteActiveLevel();

        // The win on level 2 moves both the highest unlocked and the active level to 3, with no
        // gate to hold the player.
        Assert.Equal(3, kit.Kit.Service.MaxUnlockedLevel);
        Assert.Equal(3, kit.Kit.Service.ActiveLevelInfo.LevelId);
        // The level was won with three stars, yet no record of it is kept under this meta.
        Assert.False(kit.Records.HasPlayedLevel(2));
        Assert.Equal(LevelViewNames.NoMetaFullScreenLevelCompleteView, kit.Mode.ViewsData.LevelCompleteView);
        Assert.False(kit.Kit.Service.ActiveLevelInfo.IsEligibleForMetaCurrency);
    }

    /// <summary>
    /// Amounts add up over the calls: 60 + 40 = 100 completes the world on the second call, while
    /// 60 + 50 = 110 passes the mark, shows 110% and stays incomplete.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 40 }, new[] { MetaWorldState.Incomplete, MetaWorldState.WorldComplete }, "100%")]
    [InlineData(new[] { 60, 50 }, new[] { MetaWorldState.Incomplete, MetaWorldState.Incomplete }, "110%")]
    public void The_percentage_world_is_complete_only_at_exactly_a_hundred(int[] amounts, MetaWorldState[] results, string text)
    {
        using var kit = new MetaKit(new NoMeta());
        var world = new Engine.SceneObject("Percent").AddComponent<NoMetaMetaWorld>();
        world.Initialize(null!);

        // Select is lazy, so the updates run in order while Assert.Equal walks them; the text must
        // be read afterwards to hold the final sum.
        Assert.Equal(results, amounts.Select(a => world.UpdateMeta(a, 1)));
        Assert.Equal(text, world.Text);
    }
}
