using QVKit.LiveOps;
using QVKit.Offers;
using QVKit.Market;
using Platform.Ads;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Revive;
using QVKit.StandIns;
using QVKit.UICommon;
using QVKit.Warnings;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Revive;

[Trait("Category", "Game")]
public sealed class ReviveViewTests
{
    /// <summary>
    /// The situations the screen can open in. The test below turns each into tuning or used-up
    /// counts before it makes the offer.
    /// </summary>
    public enum Offer
    {
        Free,
        PaidWithAd,
        PaidAdsUsedUp,
        PaidAdRuleRefuses,
    }

    [Theory]
    [InlineData(Offer.Free, true, false, false, 0f)]
    [InlineData(Offer.PaidWithAd, false, true, true, 380f)]
    [InlineData(Offer.PaidAdsUsedUp, false, true, false, 560f)]
    [InlineData(Offer.PaidAdRuleRefuses, false, true, false, 560f)]
    public void The_screen_offers_the_free_revive_alone_or_coins_with_the_advertisement_while_it_is_allowed(
        Offer offer, bool free, bool coins, bool ad, float coinWidth)
    {
        using var kit = new ReviveKit();
        if (offer != Offer.Free)
        {
            kit.NoFreeRevives();
        }
        if (offer == Offer.PaidAdsUsedUp)
        {
            // One advertisement is enough to reach the limit for the level.
            kit.Revive.AdReviveUsed();
        }
        if (offer == Offer.PaidAdRuleRefuses)
        {
            kit.Data.RewardedAdConfig.Eligibility.CanShow = false;
        }

        kit.Offer(ReviveType.OutOfExits);

        var refs = kit.View.ViewRefs;
        Assert.True(kit.IsOpen);
        Assert.Equal(free, refs.FreeReviveButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(coins, refs.ReviveWithCoinsButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(ad, refs.ReviveWithRVButton!.SceneObject.ActiveInHierarchy);
        Assert.True(refs.CloseButton!.SceneObject.ActiveInHierarchy);
        if (coins)
        {
            // The coin button is 380 wide beside the advertisement button and widens to 560 when
            // it stands alone. The free case has no coin button, so its width of 0 is not looked
            // at.
            Assert.Equal(coinWidth, refs.ReviveWithCoinsButtonBaseRect!.SizeDelta.X);
            Assert.Equal("900", refs.ReviveCostText!.Text);
        }
        Assert.Equal(kit.Kit.Registry.IAPOffersSystem.GetLevelFailOffers(), refs.LevelEndOffersView!.Offers);
    }

    [Theory]
    [InlineData(ReviveType.OutOfTime, true)]
    [InlineData(ReviveType.OutOfMoves, true)]
    [InlineData(ReviveType.BombBlockExploded, true)]
    [InlineData(ReviveType.OutOfExits, false)]
    [InlineData(ReviveType.ColorSwapBlock, false)]
    public void The_reward_badge_shows_for_reasons_that_bring_a_reward_and_the_message_always_gets_it(ReviveType type, bool badge)
    {
        using var kit = new ReviveKit();
        // The reward is set before the offer, since the texts are filled in when the screen is
        // shown.
        kit.Data.ReviveReward = 20;

        kit.Offer(type);

        var refs = kit.View.ViewRefs;
        Assert.Equal(badge, refs.Shadow!.ActiveSelf);
        Assert.Equal(badge, refs.ExtraTimeText!.SceneObject.ActiveInHierarchy);
        // The text is filled in even while its badge is hidden, so it holds for all five reasons.
        Assert.Equal("+20", refs.ExtraTimeText.Text);
        Assert.Equal(["20"], refs.ReviveMessage!.Args);
        Assert.Equal(kit.View.ViewRefs.ReviveViewConfigs.GetConfig(type)!.ReviveHeaderTextData.Key, refs.ReviveHeader!.TextKey);
    }

    [Fact]
    public void The_free_button_revives_once_counts_the_free_revive_and_closes()
    {
        using var kit = new ReviveKit();
        kit.Offer(ReviveType.OutOfTime);

        kit.View.OnFreeReviveClicked();
        // The second press comes with no frame in between and must not count another free revive
        // or answer the caller again.
        kit.View.OnFreeReviveClicked();

        Assert.Equal([(ReviveType.OutOfTime, ReviveSelection.free)], kit.Revived);
        Assert.Equal(1, kit.Revive.FreeRevivesUsed);
        Assert.False(kit.IsOpen);
        Assert.False(kit.Revive.ReviveLevel.IsShowing);
    }

    [Fact]
    public void A_double_tap_on_the_coin_button_pays_once_after_the_counter_has_counted_down()
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Coins = 900;
        kit.Offer();

        kit.View.OnReviveWithCoinsClicked();
        kit.View.OnReviveWithCoinsClicked();
        // Neither press has taken coins yet: the payment waits until the counter on screen has run
        // down.
        Assert.Equal(900, kit.Coins);
        kit.Kit.Host.RunUntil(() => kit.Revived.Count > 0, 120, "coin revive");
        // The extra frames give a second payment or answer time to appear if the double tap had
        // started one.
        kit.Kit.Host.RunFrames(60);

        Assert.Equal([(ReviveType.OutOfTime, ReviveSelection.coins)], kit.Revived);
        Assert.Equal(0, kit.Coins);
        Assert.Equal(1, kit.Revive.ReviveOnCoinsCount);
        Assert.False(kit.IsOpen);
    }

    [Fact]
    public void Without_enough_coins_the_coin_button_opens_the_offers_and_the_screen_stays_to_read_the_price_again()
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Coins = 100;
        kit.Offer();
        // The log is emptied after the offer is shown, so that the single offers call counted
        // below comes from the button.
        StandInCalls.Clear();

        kit.View.OnReviveWithCoinsClicked();

        Assert.True(kit.IsOpen);
        Assert.Empty(kit.Revived);
        Assert.Equal(100, kit.Coins);
        Assert.Equal(1, OffersFlowTaps.Count);
        OffersFlowTaps.CloseShop(kit.Kit);
        Assert.True(kit.IsOpen);
        var offers = kit.View.ViewRefs.LevelEndOffersView!;
        Assert.NotEmpty(offers.Pages);
        Assert.All(offers.Pages, page => Assert.True(page.SceneObject.ActiveInHierarchy));
        // With no revive left pending, the screen is back in the state it had before the press.
        Assert.False(kit.View.IsReviving);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_advertisement_revives_and_one_not_watched_leaves_the_screen_as_it_was(bool watched)
    {
        using var kit = new ReviveKit();
        kit.NoFreeRevives();
        kit.Kit.AdNetwork.RewardEarned = watched;
        kit.Offer();

        kit.View.OnReviveWithRVClicked();

        Assert.Equal(1, kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowRewardedAd), "revive")));
        Assert.Equal(watched ? [(ReviveType.OutOfTime, ReviveSelection.reward_video)] : [], kit.Revived);
        Assert.Equal(watched ? 1 : 0, kit.Revive.AdRevivesUsed);
        Assert.Equal(!watched, kit.IsOpen);
    }

    [Theory]
    [InlineData(true, false, false, "lives,fail")]
    [InlineData(true, false, true, "lives,warnings,fail")]
    [InlineData(false, false, false, "warnings,fail")]
    [InlineData(true, true, false, "fail")]
    [InlineData(false, true, true, "warnings,fail")]
    public void Close_walks_through_the_lost_life_then_the_other_warnings_before_the_level_fails(
        bool livesApart, bool infiniteLives, bool streak, string steps)
    {
        using var kit = new ReviveKit();
        var refs = kit.View.ViewRefs;
        // The flag decides where the lost life is shown: on a panel of its own, or among the other
        // warnings. With unlimited lives there is no life to lose, so neither place mentions it.
        // With the flag on and a streak at stake, the three presses give lives, then warnings,
        // then fail.
        refs.ReviveViewConfigs.CanShowLivesWarningSeperately = livesApart;
        if (infiniteLives)
        {
            kit.Kit.Registry.LivesSystem.ActivateInfiniteLives(3600);
        }
        if (streak)
        {
            kit.Kit.Registry.WarningSystem.AddWarning(WarningType.Streak);
        }
        kit.Offer();
        var seen = new List<string>();

        // The longest walk takes three presses. The limit of four ends the loop even if the screen
        // never closes, and the joined steps then show where it got stuck.
        for (var press = 0; press < 4 && kit.IsOpen; press++)
        {
            kit.View.OnCloseClicked();
            // The panels change by animation, so the state is read after the frames have run.
            kit.Kit.Host.RunFrames(60);
            // The order of the checks matters: a closed screen counts as the failure whatever its
            // panels say, and the warnings win over the lives panel if both are up.
            seen.Add(!kit.IsOpen ? "fail"
                : refs.WarningView!.IsShown ? "warnings"
                : refs.LivesWarningContainer!.SceneObject.ActiveSelf ? "lives"
                : "none");
        }

        Assert.Equal(steps, string.Join(",", seen));
        Assert.Equal(1, kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelFail))));
        // The warning about the lost life belongs to the offer and must be gone from the warning
        // system once the level has failed.
        Assert.False(kit.Kit.Registry.WarningSystem.IsRegistered(WarningType.Lives));
    }

    [Fact]
    public void A_new_offer_starts_from_the_revive_panel_whatever_the_last_one_reached()
    {
        using var kit = new ReviveKit();
        // The streak warning gives the first offer its full length, so the three presses pass the
        // lives panel and the warnings before the level fails.
        kit.Kit.Registry.WarningSystem.AddWarning(WarningType.Streak);
        kit.Offer();
        kit.View.OnCloseClicked();
        kit.Kit.Host.RunFrames(60);
        kit.View.OnCloseClicked();
        kit.Kit.Host.RunFrames(60);
        kit.View.OnCloseClicked();
        Assert.False(kit.IsOpen);

        kit.Offer();
        kit.Kit.Host.RunFrames(60);

        var refs = kit.View.ViewRefs;
        Assert.False(refs.LivesWarningContainer!.SceneObject.ActiveSelf);
        Assert.False(refs.WarningView!.IsShown);
        Assert.False(kit.Kit.Registry.WarningSystem.WarningsShown);
        Assert.Equal(System.Numerics.Vector3.Zero, refs.ReviveContainer!.LocalPosition);
        // Closing again must bring up the lives panel first, which shows that the walk itself
        // starts over and not just the look of the screen.
        kit.View.OnCloseClicked();
        kit.Kit.Host.RunFrames(60);
        Assert.True(refs.LivesWarningContainer.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hold_to_see_the_board_offer_follows_the_tuning(bool enabled)
    {
        using var kit = new ReviveKit();
        kit.Data.IsHoldToSeeBoardEnabled = enabled;

        kit.Offer();

        Assert.Equal(enabled, kit.View.ViewRefs.HoldToSeeBoardObj!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_short_press_keeps_the_screen_and_a_long_one_fades_it_out_until_the_release()
    {
        using var kit = new ReviveKit();
        kit.Offer();
        var hold = kit.View.ViewRefs.HoldToSeeBoardObj!;
        var group = kit.View.ViewRefs.Container!;

        hold.OnPointerDown(null!);
        // Twenty frames are too short for a hold. The 30 frames after the release would carry a
        // timer that was still running past the 31 it needs, so they also prove that the release
        // stops it.
        kit.Kit.Host.RunFrames(20);
        hold.OnPointerUp(null!);
        kit.Kit.Host.RunFrames(30);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));

        hold.OnPointerDown(null!);
        // 31 frames complete the hold and 20 more finish the fade.
        kit.Kit.Host.RunFrames(31 + 20);
        Assert.True(hold.IsHeld);
        // The faded screen must also stop taking input, or its invisible buttons could still be
        // pressed.
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));

        hold.OnPointerUp(null!);
        kit.Kit.Host.RunFrames(15);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }

    [Theory]
    [InlineData(ReviveType.OutOfTime, LocalizedTextKeys.Common_Time)]
    [InlineData(ReviveType.Debugger, LocalizedTextKeys.Common_Time)]
    [InlineData(ReviveType.OutOfExits, LocalizedTextKeys.ReviveOfferText_ToggleGate)]
    [InlineData(ReviveType.ExitBombBlockExploded, LocalizedTextKeys.ReviveOfferText_Bomb)]
    [InlineData(ReviveType.ColorSwapBlock, LocalizedTextKeys.ReviveOfferText_CSwitchBlock)]
    public void The_speech_bubble_names_the_reason_and_the_reward_of_the_players_tuning(ReviveType type, LocalizedTextKeys reason)
    {
        using var kit = new ReviveKit();
        // The reward is put on the payer tuning alone, and the purchase record makes the player a
        // payer. A bubble that read the non-payer tuning would not show 35.
        kit.Revive.PayerReviveData.ReviveReward = 35;
        kit.Kit.SetPurchaseRecords(new QVKit.IAP.IAPRecord());
        kit.Offer(type);
        var holder = RectTransform.Create("Bubble").SceneObject;
        // The bubble fills its text when it becomes active, so the holder stays inactive until the
        // key and the text reference are in place.
        holder.SetActive(false);
        holder.AddComponent<Label>();
        var text = holder.AddComponent<AdaptiveText>();
        text.SetKey(LocalizedTextKeys.Revive_OfferBubble);
        holder.AddComponent<LevelEndOffersSpeechBubbleText>().RewardAdaptiveText = text;

        holder.SetActive(true);

        // The bomb reason takes the reward as an argument of its own, the other reasons take none.
        // The finished reason then becomes the second argument of the bubble, after the number.
        var expected = kit.Kit.Registry.LocalizationSystem.GetText(reason, string.Empty, reason == LocalizedTextKeys.ReviveOfferText_Bomb ? [35] : null);
        Assert.Equal(reason, LevelEndOffersSpeechBubbleText.ReasonKey(type));
        Assert.Equal([35, expected], text.Args);
        Assert.NotEmpty(expected);
    }
}
