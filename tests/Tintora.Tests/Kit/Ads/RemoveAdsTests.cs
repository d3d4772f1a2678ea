/*
 * Checks the no-ads entitlement, both timed and permanent: how grants add up, what they block, and
 * how a timed period ends. Each test grants through the ads system or the reward system of its own
 * AdsKit, moves time with kit.Wait or RunFrames, and reads the entitlement, the timed view and the
 * network calls. Calling PreInitialize and then Initialize again on the same kit stands for a new
 * start of the game. A period that has run out leaves an end screen owed, which is shown ahead of
 * the next interstitial.
 */
using QVKit.Ads;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class RemoveAdsTests
{
    [Fact]
    public void A_timed_grant_of_3600_with_600_left_ends_4200_after_the_grant_and_says_so_with_a_plus()
    {
        using var kit = new AdsKit();
        kit.Ads.TimedRemoveAdsPurchased(1000f);
        kit.Wait(400);
        var grantedAt = kit.Now;

        // Of the first 1000 seconds 400 are gone, so 600 remain, and 3600 more make 4200.
        kit.Ads.TimedRemoveAdsPurchased(3600f);

        Assert.Equal(grantedAt + 4200, kit.RemoveAds.EndTime);
        Assert.Equal(4200, kit.RemoveAds.TimeLeft);
        var view = (RemoveAdsTimedView)kit.Kit.Registry.UISystem.GetView(Views.RemoveAdsTimedView);
        Assert.True(kit.Kit.Registry.UISystem.IsViewActive(Views.RemoveAdsTimedView));
        // The text names the amount just added, 3600 seconds, and not the 4200 now left.
        Assert.Equal("+1 hr", view.ViewRefs.TimeLeftText!.Text);
    }

    [Fact]
    public void A_first_timed_grant_shows_the_time_without_a_plus_and_counts_down_each_second()
    {
        using var kit = new AdsKit();

        kit.Ads.TimedRemoveAdsPurchased(3600f);

        var view = (RemoveAdsTimedView)kit.Kit.Registry.UISystem.GetView(Views.RemoveAdsTimedView);
        Assert.Equal("1 hr", view.ViewRefs.TimeLeftText!.Text);
        var before = view.TimeLeft;
        // 61 frames are enough for one step of the countdown and too few for two.
        kit.Kit.Host.RunFrames(61);
        Assert.Equal(before - 1, view.TimeLeft);
    }

    [Fact]
    public void During_no_ads_an_interstitial_answers_false_without_the_network_but_a_rewarded_ad_is_shown()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        kit.Ads.TimedRemoveAdsPurchased(600f);
        // Drops the calls made during setup, so that the list below holds just what the two
        // requests cause.
        kit.Network.ClearCalls();

        var (started, answers) = kit.Interstitial();
        var rewarded = kit.Ads.ShowRewardedAd(new AdData("revive", null, InterstitialPlacement.Home, null, false));

        Assert.False(started);
        Assert.Equal([false], answers);
        Assert.True(rewarded);
        Assert.Equal(["ShowRewardedAd(revive)"], kit.Network.Calls);
        Assert.False(kit.Ads.ShowBannerAd(AdData.Empty));
    }

    [Fact]
    public void The_period_ends_on_its_last_tick_and_owes_the_end_screen_before_the_next_interstitial()
    {
        using var kit = new AdsKit();
        kit.Ads.TimedRemoveAdsPurchased(3f);
        // The grant itself opened this view. It is hidden here so that finding it active later
        // proves it was opened again as the end screen.
        kit.Kit.Registry.UISystem.HideView(Views.RemoveAdsTimedView);

        kit.Kit.Host.RunFrames(60 * 5);

        Assert.False(kit.Ads.IsRemoveAdsPurchased);
        Assert.True(kit.Ads.CanShowTimedExperienceEndView());
        AdPacing.OpenInterstitials();
        kit.Network.ClearCalls();
        var (started, answers) = kit.Interstitial(InterstitialPlacement.LevelStart);
        // The request counts as started although no ad has been asked for yet: the end screen
        // comes first and the request waits behind it.
        Assert.True(started);
        Assert.True(kit.Kit.Registry.UISystem.IsViewActive(Views.RemoveAdsTimedView));
        Assert.Empty(kit.Network.Calls);

        // Closing the end screen lets the waiting interstitial go on to the network, and only then
        // is the caller answered.
        kit.Kit.Registry.UISystem.HideView(Views.RemoveAdsTimedView);

        Assert.Equal(["ShowInterstitial(LevelStart)"], kit.Network.Calls);
        Assert.Equal([true], answers);
        Assert.False(kit.Ads.CanShowTimedExperienceEndView());
    }

    [Fact]
    public void A_permanent_grant_hides_the_banner_and_the_button_and_drops_later_timed_grants()
    {
        using var kit = new AdsKit();
        kit.Ads.TimedRemoveAdsPurchased(600f);
        // With the view hidden beforehand, an active view at the end could only come from the
        // later timed grant, which must be dropped.
        kit.Kit.Registry.UISystem.HideView(Views.RemoveAdsTimedView);
        kit.Network.ClearCalls();
        var button = new ButtonProbe();
        ((AdSystem)kit.Kit.Registry.AdSystem).RemoveAdsSystem.SetButtonListener(button);

        kit.Ads.PermanentRemoveAdsPurchased();
        kit.Ads.TimedRemoveAdsPurchased(600f);

        Assert.True(kit.Ads.IsRemoveAdsPurchased);
        Assert.True(kit.Ads.IsPermanentRemoveAdsPurchased());
        Assert.Equal(["HideBanner(gameplay_banner)"], kit.Network.Calls);
        Assert.Equal(1, button.Hides);
        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.RemoveAdsTimedView));
    }

    [Fact]
    public void A_period_that_ran_out_while_the_game_was_closed_ends_at_start_and_owes_the_end_screen()
    {
        using var kit = new AdsKit();
        kit.Ads.TimedRemoveAdsPurchased(10f);
        // An hour passes on a 10 second grant, so the period is long over when the start sequence
        // runs again.
        kit.Wait(3600);

        kit.Ads.PreInitialize();
        kit.Ads.Initialize();

        Assert.False(kit.Ads.IsRemoveAdsPurchased);
        Assert.True(kit.Ads.CanShowTimedExperienceEndView());
    }

    [Fact]
    public void A_period_still_running_at_start_goes_on_from_what_is_left()
    {
        using var kit = new AdsKit();
        kit.Ads.TimedRemoveAdsPurchased(1000f);
        kit.Wait(100);

        kit.Ads.PreInitialize();
        kit.Ads.Initialize();

        Assert.True(kit.Ads.IsRemoveAdsPurchased);
        // The clock leaves 900 seconds, yet 899 are expected, because one second is already taken
        // off during the start.
        Assert.Equal(1000 - 100 - 1, kit.RemoveAds.TimeLeft);
    }

    /// <summary>
    /// Both rows give the same amount of 3600, so the reward type alone decides whether the grant
    /// is permanent.
    /// </summary>
    [Theory]
    [InlineData(RewardType.NoAds, true)]
    [InlineData(RewardType.NoAdsTimed, false)]
    public void The_no_ads_rewards_grant_the_entitlement(RewardType type, bool permanent)
    {
        using var kit = new AdsKit();

        kit.Kit.Registry.RewardSystem.GiveReward(new GameReward(type, 3600f), RewardSourceType.none);

        Assert.True(kit.Ads.IsRemoveAdsPurchased);
        Assert.Equal(permanent, kit.Ads.IsPermanentRemoveAdsPurchased());
    }

    /// <summary>
    /// Counts the calls instead of keeping a flag, so a button hidden twice would be noticed.
    /// </summary>
    private sealed class ButtonProbe : IRemoveAdsButtonListener
    {
        public int Hides { get; private set; }

        public void Hide() => Hides++;
    }
}
