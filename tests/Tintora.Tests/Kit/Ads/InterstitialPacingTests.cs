/*
 * Checks when an interstitial ad may play and what the requester is told, using an AdsKit whose
 * clock and ad network the test controls. Each test first calls AdPacing.OpenInterstitials, and
 * some then change the settings through AdPacing.Both. A request through kit.Interstitial gives
 * back whether it started and a list of answers, which keeps filling when an ad ends later. With
 * kit.Network.Hold set, an ad stays open until FinishInterstitial, so a test can look at the state
 * in between.
 */
using QVKit.Ads;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class InterstitialPacingTests
{
    /// <summary>
    /// Puts a new cooldown object in place of the old one, so settings other than the single tier
    /// fall back to their defaults.
    /// </summary>
    private static void OneTier(int[] delays) => AdPacing.Both(c =>
        c.Interstitial.Cooldown = new InterstitialCooldownConfig { DelaysByMode = [new AdDelaysByMode { TriggerLimit = 0, Delays = delays }] });

    [Fact]
    public void Delays_of_one_tier_allow_at_60_then_120_after_it_then_every_180_and_a_restart_begins_at_60_again()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        OneTier([60, 120, 180]);

        // (seconds to wait before the request, whether an ad plays)
        (double Wait, bool Shows)[] steps = [(59, false), (1, true), (119, false), (1, true), (179, false), (1, true), (180, true)];
        // Each wait counts from the step before. A refused request must not restart the cooldown:
        // 119 seconds are refused, and one more second makes the 120 that lets the ad play. The
        // last step shows that the final delay of 180 repeats.
        foreach (var (wait, shows) in steps)
        {
            kit.Wait(wait);
            var (started, answers) = kit.Interstitial();
            Assert.Equal(shows, started);
            Assert.Equal([shows], answers);
        }
        Assert.Equal(4, kit.Network.Count("ShowInterstitial(Home)"));

        // A second PreInitialize on the same kit plays the part of a restart. After four ads the
        // next delay would be 180, so an ad at 60 proves that the position in the list was reset.
        kit.Ads.PreInitialize();
        kit.Wait(59);
        Assert.False(kit.Interstitial().Started);
        kit.Wait(1);
        Assert.True(kit.Interstitial().Started);
    }

    /// <summary>
    /// A tier's TriggerLimit is inclusive: level 20 still belongs to the tier limited to 20, while
    /// 21 moves on to the next one.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(45, 2)]
    public void The_active_level_picks_the_cool_down_tier(int level, int tier)
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        AdPacing.Both(c => c.Interstitial.Cooldown = new InterstitialCooldownConfig
        {
            MetricMode = QVKit.UserDecision.AdMetricMode.Level,
            DelaysByMode = [new() { TriggerLimit = 5, Delays = [10] }, new() { TriggerLimit = 20, Delays = [20] }, new() { TriggerLimit = 50, Delays = [30] }],
        });
        KitLevels.Start(kit.Kit, level);

        // The tier is read after a request; whether that request plays an ad does not matter here.
        kit.Interstitial();

        Assert.Equal(tier, kit.Ads.InterstitialAdObject.InterstitialDelayTier);
    }

    /// <summary>
    /// Turning Placements.Play off stops LevelStart, while Home and Gameplay still show their ad.
    /// The LevelFail row is refused by the special experience setting instead.
    /// </summary>
    [Theory]
    [InlineData(InterstitialPlacement.Home, false, true)]
    [InlineData(InterstitialPlacement.LevelStart, false, false)]
    [InlineData(InterstitialPlacement.Gameplay, false, true)]
    [InlineData(InterstitialPlacement.LevelFail, true, false)]
    public void Placement_switches_and_the_first_fail_of_a_run_decide_before_the_network(InterstitialPlacement placement, bool spareFirstFail, bool shows)
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        AdPacing.Both(c =>
        {
            c.Interstitial.Placements.Play = false;
            c.Interstitial.SpecialExperience = new InterstitialSpecialExperienceConfig { IsEnabled = spareFirstFail };
        });

        var (started, answers) = kit.Interstitial(placement);

        Assert.Equal(shows, started);
        Assert.Equal([shows], answers);
        // No network call at all on a refusal proves that the decision fell earlier.
        Assert.Equal(shows ? 1 : 0, kit.Network.Calls.Count);
        // Only the first fail is spared, so the same request plays on the second try.
        if (spareFirstFail)
        {
            Assert.True(kit.Interstitial(placement).Started);
        }
    }

    [Fact]
    public void A_newer_request_answers_the_waiting_one_false_once_and_each_ad_answers_only_its_own_request()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        kit.Network.Hold = true;

        var first = kit.Interstitial();
        var second = kit.Interstitial();
        Assert.Equal([false], first.Answers);
        Assert.Empty(second.Answers);

        // This closes the ad of the first request, which was already answered false when the
        // second one came. Neither list may change, or a caller would be answered twice or with
        // another's result.
        kit.Network.FinishInterstitial(true);
        Assert.Equal([false], first.Answers);
        Assert.Empty(second.Answers);

        kit.Network.FinishInterstitial(true);
        Assert.Equal([true], second.Answers);
        Assert.False(kit.Kit.Registry.PopupSystem.IsHeld);
    }

    [Fact]
    public void The_popups_queue_is_held_while_the_ad_plays_and_released_when_it_closes()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        kit.Network.Hold = true;

        var (_, answers) = kit.Interstitial();
        Assert.True(kit.Kit.Registry.PopupSystem.IsHeld);

        // An ad that ends with false still has to release the popups, but it does not count as
        // watched.
        kit.Network.FinishInterstitial(false);
        Assert.False(kit.Kit.Registry.PopupSystem.IsHeld);
        Assert.Equal([false], answers);
        Assert.Equal(0, kit.Ads.InterstitialAdObject.IntersWatchedCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_refused_or_unready_network_answers_false_once_and_releases_the_hold(bool ready, bool accepts)
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        kit.Network.InterstitialReady = ready;
        kit.Network.AcceptInterstitial = accepts;

        var (_, answers) = kit.Interstitial();

        Assert.Equal([false], answers);
        Assert.False(kit.Kit.Registry.PopupSystem.IsHeld);
    }

    [Fact]
    public void A_watched_ad_counts_once_persisted_and_moves_to_the_next_delay()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        // The delay of 0 lets the first ad play at once. No time passes before the second request,
        // so the 30 seconds now in force refuse it.
        OneTier([0, 30]);

        kit.Interstitial();

        var ad = kit.Ads.InterstitialAdObject;
        Assert.Equal((1, 1, true), (ad.IntersWatchedCount, ad.IntersDelayIndex, ad.InterShownForFirstTime));
        Assert.False(kit.Interstitial().Started);
    }
}
