/*
 * Drives the pass popups at the season's end and at joining, and buys the pass from the lives
 * popup, the revive screen and a payment left over from an earlier run. InReward prepares a bought
 * pass with a filled bank and moves the clock past the season, so the claim popups can be shown in
 * different orders. The purchase tests press the real offer card and check both the grant and the
 * pass screen that follows. Rewards must be paid once whatever the order of popups or restarts.
 */
using QVKit.Currency;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.Lives;
using QVKit.Offers;
using QVKit.Publisher;
using QVKit.Revive;
using QVKit.Rewards;
using QVKit.LiveOps.BattlePass.View;
using QVKit.UIView;
using Tintora.Tests.Kit.Lives;
using Tintora.Tests.Kit.Revive;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The pass's popups through the UI service, and the pass bought through the store road on the lives and revive screens.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassPopupsTests
{
    /// <summary>
    /// The January season ends at this instant and the next one starts at it, so hosts that start
    /// two days earlier join in January.
    /// </summary>
    private static readonly DateTime MonthEnd = new(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);

    private static int Coins(KitHost kit) => kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Casting by way of object lets T be any reference type; a view of another type throws.
    /// </summary>
    private static T View<T>(KitHost kit, Views view) where T : class => (T)(object)kit.Registry.UISystem.GetView(view);

    /// <summary>The pass screen is up with the show model the opener passed.</summary>
    private static void AssertPassScreen(KitHost kit, bool purchased, bool firstOpen, BattlePassUIAction action, BattlePassUIPlacement placement)
    {
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.BattlePassView));
        var data = View<BattlePassView>(kit, Views.BattlePassView).Data!;
        Assert.Equal((purchased, firstOpen, action, placement), (data.IsPurchased, data.IsFirstOpen, data.UIActionType, data.UIPlacement));
    }

    /// <summary>A bought pass past its last tier with 200 coins in the bank, at its season's end.</summary>
    private static BattlePassSystem InReward(KitHost kit)
    {
        var pass = PassDriver.Join(kit);
        ((BattlePassOfferSystem)kit.Registry.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer)).PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
        var access = pass.BattlePassAccessSystem;
        // The last tier is read at index NumberOfTiers and not one below it, because the list also
        // has an entry at 0. The 40 points beyond its target become the 200 coins in the bank.
        access.UpdateProgress(access.CurrentSeasonTiersData[access.NumberOfTiers].Target + 40, "probe");
        // Only the clock is moved to the season's end; the pass is checked after two frames, once
        // it has had a chance to notice.
        kit.Host.TimeSource.UtcNow = MonthEnd;
        kit.Host.RunFrames(2, 1.0);
        Assert.True(pass.IsInRewardState);
        return pass;
    }

    [Fact]
    public void In_the_reward_state_the_popups_come_as_finish_claim_bank_claim_rewards_and_the_bank_is_paid_once_whichever_shows_first()
    {
        using var kit = new KitHost(utcStart: MonthEnd.AddDays(-2));
        kit.RunUntilInitialized();
        var pass = InReward(kit);
        Assert.Equal([Views.BattlePassFinishView, Views.BattlePassClaimBankView, Views.BattlePassClaimRewardsView],
            pass.GetPendingPopupView(LoadHomeContextType.LevelComplete));
        // Read before anything is claimed, while the list still holds the bank's coins along with
        // the tier coins.
        var owed = pass.BattlePassAccessSystem.GetUnclaimedRewards().Where(r => r.RewardType == RewardType.Coin).Sum(r => r.Amount);
        var before = Coins(kit);

        pass.ShowPopup(Views.BattlePassFinishView);
        // Showing the finish popup must not use up the reward state, since the claims still have
        // to follow.
        Assert.True(pass.IsInRewardState);
        // The claim list is shown ahead of the bank popup, the reverse of the pending order, to
        // test that the bank's coins can't be paid by both.
        pass.ShowPopup(Views.BattlePassClaimRewardsView);
        var claim = View<BattlePassClaimRewardView>(kit, Views.BattlePassClaimRewardsView);
        // Gives the popup 3 seconds at 60 frames a second before its claim button is pressed.
        kit.Host.RunFrames(180);
        claim.OnClaimButtonClicked();
        pass.ShowPopup(Views.BattlePassClaimBankView);
        var bank = View<BattlePassClaimBankView>(kit, Views.BattlePassClaimBankView);
        // The claim list has already paid the bank, so the balance is 0 and closing this popup
        // adds nothing to the total below.
        Assert.Equal("0", bank.ViewRefs.BalanceText!.Text);
        bank.OnCloseClicked();

        Assert.Equal(before + (int)owed, Coins(kit));
        // Nothing was left, so the next season has started afresh.
        Assert.Equal((LiveOpsStates.Available, 0), (pass.CurrentStateKey!.Value, pass.BattlePassAccessSystem.TotalProgress));
        // The new season counts from the month's end itself, not from the moment the last reward
        // was claimed.
        Assert.Equal(MonthEnd, pass.GetStartTime());
    }

    [Fact]
    public void The_claim_bank_popup_pays_the_balance_once_and_the_claim_list_that_follows_holds_no_bank_coins()
    {
        using var kit = new KitHost(utcStart: MonthEnd.AddDays(-2));
        kit.RunUntilInitialized();
        var pass = InReward(kit);
        var before = Coins(kit);

        pass.ShowPopup(Views.BattlePassClaimBankView);
        var bank = View<BattlePassClaimBankView>(kit, Views.BattlePassClaimBankView);
        Assert.Equal("200", bank.ViewRefs.BalanceText!.Text);
        // Closing pays the balance; until then the popup only shows it.
        bank.OnCloseClicked();
        Assert.Equal(before + 200, Coins(kit));
        // Tier rewards are still unclaimed, so the pass stays in its reward state and doesn't move
        // on to the next season.
        Assert.True(pass.IsInRewardState);

        var tierCoins = pass.BattlePassAccessSystem.GetUnclaimedRewards().Where(r => r.RewardType == RewardType.Coin).Sum(r => r.Amount);
        // The expected sum is built from the tier data, free and premium slots alike because the
        // pass is bought, with special rewards left out. If the bank's 200 coins were still on the
        // claim list, the two sums would differ.
        var expectedTierCoins = pass.BattlePassAccessSystem.CurrentSeasonTiersData
            .SelectMany(t => new[] { t.FreeReward, t.PremiumReward }).Where(s => s.RewardData.RewardType == RewardType.Coin && !s.IsSpecialReward)
            .Sum(s => s.RewardData.Amount);
        Assert.Equal(expectedTierCoins, tierCoins);
    }

    [Fact]
    public void Closing_the_join_popup_keeps_the_season_offered_and_joining_opens_the_pass_screen_as_a_first_opening()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var pass = PassDriver.Open(kit);

        pass.ShowPopup(Views.BattlePassJoinView);
        View<BattlePassJoinView>(kit, Views.BattlePassJoinView).OnCloseButtonClicked();
        Assert.True(pass.IsAvailable);
        // Closing is not a refusal: the join popup is still pending for the next visit to the home
        // screen.
        Assert.Equal([Views.BattlePassJoinView], pass.GetPendingPopupView(LoadHomeContextType.HomeClicked));

        pass.ShowPopup(Views.BattlePassJoinView);
        View<BattlePassJoinView>(kit, Views.BattlePassJoinView).OnJoinButtonClicked();

        Assert.True(pass.IsInProgress);
        AssertPassScreen(kit, false, true, BattlePassUIAction.Joined, BattlePassUIPlacement.MainMenu);
        // After joining, nothing is pending; the result must be an empty list, as null would fail
        // the check.
        Assert.Empty(pass.GetPendingPopupView(LoadHomeContextType.HomeClicked)!);
    }

    [Fact]
    public void A_pass_bought_on_the_lives_popup_opens_premium_adds_five_lives_and_the_popup_closes_behind_the_pass_screen()
    {
        using var kit = new LivesKit();
        // Takes away every life, so the popup opens for a player who has none.
        kit.Lives.DeductLives(kit.Lives.LivesCount);
        var pass = PassDriver.Join(kit.Kit);
        var popup = (LivesPopupView)kit.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.LivesPopup,
            new LivesPopupViewContext(IAPOfferTriggerContext.LivesPopup, null)));
        var card = Assert.IsType<BattlePassIAPCardView>(popup.ViewRefs.LevelEndOffersView!.Cards["tintora_battle_pass"]);
        kit.Frame(0.1);
        // Read after the popup is up and a frame has run, so only the purchase lies between the
        // two counts.
        var lives = kit.Lives.LivesCount;

        card.BuyItem();

        Assert.Contains("tintora_battle_pass", kit.Kit.Store.Purchases);
        Assert.True(pass.BattlePassAccessSystem.IsPremium);
        Assert.Equal(lives + BattlePassIAPCardView.LivesOnLivesPopupPurchase, kit.Lives.LivesCount);
        AssertPassScreen(kit.Kit, true, false, BattlePassUIAction.Purchased, BattlePassUIPlacement.Lives);
        // The pass screen opens at once, while the lives popup is given 150 frames, or 2.5
        // seconds, to close behind it.
        kit.Kit.Host.RunFrames(150);
        Assert.False(kit.Kit.Registry.UISystem.IsViewActive(Views.LivesPopup));
    }

    [Fact]
    public void A_pass_bought_on_the_revive_screen_revives_half_a_second_after_the_pass_screen_closes_without_purchase_analytics()
    {
        using var kit = new ReviveKit();
        // Free revives are ruled out first, so the revive seen at the end comes from the purchase.
        kit.NoFreeRevives();
        var pass = PassDriver.Join(kit.Kit);
        kit.Offer();
        kit.Kit.Host.RunUntil(() => kit.IsOpen, 120, "revive screen");
        kit.Kit.Host.RunFrames(30);
        var card = Assert.IsType<BattlePassIAPCardView>(kit.View.ViewRefs.LevelEndOffersView!.Cards["tintora_battle_pass"]);

        card.BuyItem();

        Assert.True(pass.BattlePassAccessSystem.IsPremium);
        AssertPassScreen(kit.Kit, true, false, BattlePassUIAction.Purchased, BattlePassUIPlacement.Revive);
        // Four seconds with the pass screen open must not revive; the wait starts only when that
        // screen closes.
        kit.Kit.Host.RunFrames(240);
        Assert.Empty(kit.Revived);
        kit.Kit.Registry.UISystem.HideView(Views.BattlePassView);
        // 20 frames are a third of a second, short of the half second, so there must still be no
        // revive.
        kit.Kit.Host.RunFrames(20);
        Assert.Empty(kit.Revived);
        kit.Kit.Host.RunUntil(() => kit.Revived.Count > 0, 60, "the revive after the pass screen");

        // The revive is reported with the coins selection although it was the pass that was
        // bought, and it happens exactly once.
        Assert.Equal(ReviveSelection.coins, Assert.Single(kit.Revived).Selection);
        // The whole event log is searched, so a purchase event sent at any point of the flow fails
        // the test.
        Assert.DoesNotContain(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "monetisation" && (string?)e["ui_action"] == "purchase");
    }

    [Fact]
    public void A_pass_paid_for_but_not_granted_before_the_game_closed_opens_premium_once_at_the_next_start()
    {
        // The random name keeps runs from sharing saved data; the three hosts below use this one
        // directory on purpose, as three starts of the same game.
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "pass-iap-" + Guid.NewGuid().ToString("N"));
        // One store serves all three hosts, so the payment made during the first start is still
        // known to it in the later ones.
        var store = KitHost.ShippedStore();
        try
        {
            using (var first = new KitHost(data, store: store))
            {
                first.RunUntilInitialized();
                PassDriver.Join(first);
                var product = store.Pay("tintora_battle_pass");
                using (Engine.Storage.Preferences.BeginTransaction())
                {
                    // Writes the record by hand in the state it has after the store's callback and
                    // before the grant. The host is then disposed, which leaves a paid but
                    // ungranted pass on disk.
                    first.IAP.IAPStore.RecordBook.AddRecord(new QVKit.IAP.IAPRecord
                    {
                        TransactionID = product.TransactionID!, SkuId = "tintora_battle_pass", Status = "IAPCallbackReceived", Payload = "p",
                    });
                }
                Assert.False(PassDriver.Pass(first).BattlePassAccessSystem.IsPremium);
            }
            using (var second = new KitHost(data, store: store))
            {
                // Starting up is all that is needed: the pending record is found and granted
                // without any action by the player.
                second.RunUntilInitialized();
                var pass = PassDriver.Pass(second);
                Assert.True(pass.IsInProgress);
                Assert.True(pass.BattlePassAccessSystem.IsPremium);
                // The record must end as RewardClaimed, which marks the purchase as handled for
                // later starts.
                Assert.Equal("RewardClaimed", second.IAP.IAPStore.RecordBook.IAPRecordList.Records.Single(r => r.SkuId == "tintora_battle_pass").Status);
            }
            // A third start checks that the pass stays premium and that there is still just one
            // record. This host is disposed when the try block ends, before the directory is
            // deleted.
            using var third = new KitHost(data, store: store);
            third.RunUntilInitialized();
            Assert.True(PassDriver.Pass(third).BattlePassAccessSystem.IsPremium);
            Assert.Single(third.IAP.IAPStore.RecordBook.IAPRecordList.Records, r => r.SkuId == "tintora_battle_pass");
        }
        finally
        {
            Testing.TestHost.DeleteDataDirectory(data);
        }
    }
}
