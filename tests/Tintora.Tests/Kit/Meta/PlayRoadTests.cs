/*
 * Taps play on the home screen of the shipped game and follows the two roads from there: with a
 * life left, the level-start interstitial and then the level; without one, the lives popup over
 * the home screen.
 */
using QVKit.UIView;
using Tintora.Tests.Kit.Ads;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Meta;

/// <summary>The home screen's play button on the shipped game, with every interstitial placement open.</summary>
[Trait("Category", "Game")]
public sealed class PlayRoadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_shows_the_level_start_interstitial_and_the_level_only_while_a_life_is_left(bool lifeLeft)
    {
        using var home = new HomeKit();
        var kit = home.Kit;
        var lives = kit.Registry.LivesSystem;
        if (!lifeLeft)
        {
            lives.DeductLives(lives.LivesCount);
        }
        AdPacing.OpenInterstitials();
        // Calls from the boot are dropped here, so the count covers only the tap.
        kit.AdNetwork.ClearCalls();
        var probe = new HomeScreenProbe(kit);

        probe.TapPlay();
        kit.Host.RunFrames(30);

        var ui = kit.Registry.UISystem;
        Assert.Equal(!lifeLeft, ui.IsViewActive(Views.LivesPopup));
        Assert.Equal(lifeLeft ? 1 : 0, kit.AdNetwork.Count("ShowInterstitial(LevelStart)"));
        if (lifeLeft)
        {
            // The level is awaited by condition because the ad comes first; the home screen must
            // be gone by then.
            kit.Host.RunUntil(() => probe.Board.IsLevelInPlay, 900, "Level 1 in play after the ad");
            Assert.False(ui.IsViewActive(Views.GameMenu));
        }
        else
        {
            Assert.True(ui.IsViewActive(Views.GameMenu));
            Assert.Equal(0, lives.LivesCount);
        }
    }
}
