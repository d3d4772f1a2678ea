/*
 * Exercises the reward cards and the bank panel by joining a season at a chosen score, opening the
 * pass screen and clicking cards directly, then reading coins, floater texts and recorded view
 * traces. Each test gets its own host from the constructor and Dispose, so progress and purchases
 * don't carry over. Season must run before Open, because it joins the pass and sets the points the
 * screen starts from. Time moves only when a test runs frames, so a check straight after a click
 * sees the immediate effect and a check after Run sees the animation's result.
 */
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.LiveOps.BattlePass.View;
using QVKit.Rewards;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The reward cards and the bank panel of the shipped pass screen, claimed through the real access and reward systems.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassCardsTests : IDisposable
{
    private readonly KitHost _kit = new(utcStart: January);

    public BattlePassCardsTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Passes "stars", the January collectable, as the format argument, so a text with a
    /// placeholder resolves to the words the screen shows.
    /// </summary>
    private string Localized(QVKit.Localization.TextData text) => _kit.Registry.LocalizationSystem.GetText(text.Key, text.Text, ["stars"]);

    private static FloaterView Floater(BattlePassView view) => view.ViewRefs.Floater!;

    private static int CoinFlights(BattlePassView view) => ViewTraces.Count(view, BattlePassView.CoinFlightNote);

    private static int Pops(BattlePassRewardAnimation pop) => ViewTraces.Count(pop, BattlePassRewardAnimation.PlayNote);

    /// <summary>
    /// Returns the recorded triggers as a list, so comparing it with a one-element list also proves
    /// that no other trigger was recorded.
    /// </summary>
    private static IReadOnlyList<string> LockTriggers(BattlePassPremiumRewardView card) =>
        ViewTraces.Values<string>(card, BattlePassPremiumRewardView.LockTriggerNote);

    private static IReadOnlyList<string> LockTriggers(BattlePassBankView bank) => ViewTraces.Values<string>(bank, BattlePassBankView.LockTriggerNote);

    [Fact]
    public void A_coin_claim_pays_once_flies_coins_with_the_counter_sliding_in_and_out_and_pops_nothing()
    {
        Season(_kit, 10, previous: 10);
        var view = Open(_kit);
        Run(_kit, 2);
        var card = view.TierViews[1].FreeCard!;
        var before = Coins;
        // CurrencyX gives the counter's shown position, its hidden position and, as Now, where it
        // stands at the moment of reading; only the first two are kept as fixed targets.
        var (inX, outX, _) = view.CurrencyX;

        card.OnClaimButtonClick(true);
        // No frame has run since the click, so the coins are credited at once and don't wait for
        // the flight.
        Assert.Equal(before + 50, Coins);
        Assert.Equal((1, 0), (CoinFlights(view), Pops(card.PopAnimation!)));
        // 0.45 seconds is 27 frames, enough for the counter to arrive; the 4 seconds after that
        // cover its stay and its way back out.
        Run(_kit, 0.45);
        Assert.Equal(inX, view.CurrencyX.Now, 1);
        Run(_kit, 4);
        Assert.Equal(outX, view.CurrencyX.Now, 1);
        Assert.True(card.ClaimedMark!.SceneObject.ActiveSelf);

        // A second tap pays nothing and says it is claimed.
        card.OnClaimButtonClick(true);
        Assert.Equal(before + 50, Coins);
        Assert.True(Floater(view).IsShown);
        Assert.Equal(Localized(view.ViewRefs.ViewConfigs.RewardClaimedText), Floater(view).FloaterText!.Text);

        // Any other kind pops its copy up instead of flying coins.
        view.TierViews[2].FreeCard!.OnClaimButtonClick(true);
        // The single flight is the one from the first claim, so this claim added a pop and no
        // flight.
        Assert.Equal((1, 1), (CoinFlights(view), Pops(view.TierViews[2].FreeCard!.PopAnimation!)));
    }

    [Fact]
    public void Premium_cards_before_buying_open_the_purchase_popup_when_reached_and_wobble_their_lock_with_the_premium_floater_when_not()
    {
        Season(_kit, 10, previous: 10);
        var view = Open(_kit);
        Run(_kit, 2);
        // 10 points reach tiers 1 and 2 but not tier 5, which gives one claimable card and one
        // that is out of reach under the same unbought pass.
        var reached = view.TierViews[1].PremiumCard!;
        var unreached = view.TierViews[5].PremiumCard!;

        reached.OnClaimButtonClick(true);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.BattlePassPurchaseView));
        Assert.False(Floater(view).IsShown);
        Assert.Empty(LockTriggers(reached));
        // The popup is hidden before the next tap, so the unreached card is tried with only the
        // pass screen up.
        _kit.Registry.UISystem.HideView(Views.BattlePassPurchaseView);

        unreached.OnClaimButtonClick(true);
        Assert.Equal([BattlePassPremiumRewardView.WobbleTrigger], LockTriggers(unreached));
        Assert.Equal(Localized(view.ViewRefs.ViewConfigs.PremiumUnreachedRewardText), Floater(view).FloaterText!.Text);
        // The premium card's bubble stands on its left, the notch on the bubble's right edge.
        Assert.Equal(new System.Numerics.Vector3(Floater(view).ContainerRect!.SizeDelta.X / 2f, 0f, 0f), Floater(view).NotchRect!.LocalPosition);
        Floater(view).Hide();

        // Once the pass is owned only the points are missing, so the same card switches from the
        // premium text to the regular one.
        Buy(_kit);
        unreached.OnClaimButtonClick(true);
        Assert.Equal(Localized(view.ViewRefs.ViewConfigs.RegularUnreachedRewardText), Floater(view).FloaterText!.Text);
    }

    [Fact]
    public void An_unreached_free_card_shows_the_regular_floater_beside_it_with_its_notch_on_the_left()
    {
        Season(_kit, 10, previous: 10);
        var view = Open(_kit);
        view.TierViews[6].FreeCard!.OnClaimButtonClick(true);

        Assert.Equal(Localized(view.ViewRefs.ViewConfigs.RegularUnreachedRewardText), Floater(view).FloaterText!.Text);
        // Same half width as for a premium card but negative, because a free card's bubble stands
        // on the other side.
        Assert.Equal(new System.Numerics.Vector3(-Floater(view).ContainerRect!.SizeDelta.X / 2f, 0f, 0f), Floater(view).NotchRect!.LocalPosition);
    }

    [Fact]
    public void A_tier_whose_free_slot_is_empty_shows_only_its_premium_card_and_counts_as_claimed_once_that_is()
    {
        var pass = Season(_kit, 10, previous: 10);
        // The slot is emptied before the screen opens, so the row is built with no free reward to
        // show.
        pass.BattlePassAccessSystem.CurrentSeasonTiersData[2].FreeReward.RewardData = new GameReward(RewardType.None, 0);
        Buy(_kit);
        var view = Open(_kit);
        var row = view.TierViews[2];
        Assert.False(row.FreeCard!.SceneObject.ActiveSelf);
        Assert.True(row.PremiumCard!.SceneObject.ActiveSelf);
        Assert.False(row.IsClaimed());

        Run(_kit, 2);
        row.PremiumCard.OnClaimButtonClick(true);
        // The row is shown again after the claim, and its claimed state is read only then.
        row.Show(10, 10, false, 0f, false, false);
        Assert.True(row.IsClaimed());
    }

    [Fact]
    public void Opening_after_a_purchase_unlocks_every_premium_card_in_cascade_and_then_the_bank()
    {
        Season(_kit, 10, previous: 10);
        // Buying before opening, together with purchased: true, makes the screen play the unlocks
        // as part of its opening; the store test below covers a purchase made while it is open.
        Buy(_kit);
        var view = Open(_kit, purchased: true);
        var rows = view.TierViews;
        var step = view.ViewRefs.ViewConfigs.DelayBetweenUnlocks;

        Run(_kit, step * 2.5);
        var unlocked = rows.Count(r => LockTriggers(r.PremiumCard!).Contains(BattlePassPremiumRewardView.UnlockTrigger));
        // After 2.5 delays about two or three cards should have started; the range leaves room for
        // the first card's start and for Run rounding up to whole frames, yet still fails if all
        // unlock together.
        Assert.InRange(unlocked, 2, 4);
        Assert.Empty(LockTriggers(view.BankView!));
        // Adds one delay per row to the 2.5 already run, plus 0.2 seconds, so the last card and
        // then the bank have had their turn.
        Run(_kit, step * rows.Count + 0.2);
        Assert.All(rows, r => Assert.Contains(BattlePassPremiumRewardView.UnlockTrigger, LockTriggers(r.PremiumCard!)));
        Assert.Equal([BattlePassBankView.UnlockTrigger], LockTriggers(view.BankView!));
        // The trigger only starts the unlock; the lock objects are checked after 4 more seconds,
        // when they must be gone.
        Run(_kit, 4);
        Assert.All(rows, r => Assert.False(r.PremiumCard!.LockObject!.ActiveSelf));
        // Tier 1 is reached at 10 points, so its premium card is claimable as soon as its lock has
        // gone.
        Assert.True(rows[1].PremiumCard!.ClaimButton!.ActiveSelf);
        Assert.False(view.ViewRefs.BuyButton!.Interactable);
    }

    [Fact]
    public void The_pass_bought_through_the_store_from_the_buy_button_unlocks_the_open_screen()
    {
        Season(_kit, 10, previous: 10);
        var view = Open(_kit);
        view.ViewRefs.BuyButton!.OnClick.Invoke();
        var popup = (BattlePassPurchaseView)_kit.Registry.UISystem.GetView(Views.BattlePassPurchaseView);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.BattlePassPurchaseView));
        _kit.Host.Step();

        ((BattlePassIAPCardView)popup.ViewRefs.IAPView!).BuyItem();
        // The purchase goes through the store here, unlike Buy, which reports success straight to
        // the offer.
        Assert.Contains("tintora_battle_pass", _kit.Store.Purchases);
        Assert.True(view.IsPassPurchased());
        Run(_kit, 3);
        Assert.All(view.TierViews, r => Assert.Contains(BattlePassPremiumRewardView.UnlockTrigger, LockTriggers(r.PremiumCard!)));
        var before = Coins;
        view.TierViews[1].PremiumCard!.OnClaimButtonClick(true);
        // The 150 coins are tier 1's premium reward, so the bought pass pays out and doesn't
        // merely look unlocked.
        Assert.Equal(before + 150, Coins);
    }

    /// <summary>
    /// Three flags give eight combinations, but only six are listed: the two with a full yet
    /// inactive bank are left out.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> BankStates => new()
    {
        { true, true, true, "BonusBank_FullAndLocked" },
        { true, true, false, "BonusBank_FullAndUnlocked" },
        { false, true, true, "BonusBank_ActiveAndLocked" },
        { false, true, false, "BonusBank_ActiveAndUnlocked" },
        { false, false, true, "BonusBank_InactiveAndLocked" },
        { false, false, false, "BonusBank_InactiveAndUnlocked" },
    };

    [Theory]
    [MemberData(nameof(BankStates))]
    public void The_bank_panel_says_its_full_active_and_locked_state(bool full, bool active, bool locked, string key)
    {
        Season(_kit, 1, previous: 1);
        var bank = Open(_kit).BankView!;
        // The suffix depends only on the floater flag: the first row expects
        // BonusBank_FullAndLockedDescription for the panel and BonusBank_FullAndLockedFloater for
        // the bubble. The season is the same for every row, so the result follows the arguments.
        Assert.Equal(key + "Description", bank.GetBankText(full, active, locked, floater: false).Key.ToString());
        Assert.Equal(key + "Floater", bank.GetBankText(full, active, locked, floater: true).Key.ToString());
    }

    [Fact]
    public void A_tap_on_the_locked_bank_wobbles_it_and_explains_the_inactive_state_in_the_floater()
    {
        Season(_kit, 1, previous: 1);
        var view = Open(_kit);
        view.BankView!.OnClick();
        Assert.Equal([BattlePassBankView.WobbleTrigger], LockTriggers(view.BankView));
        Assert.Equal("Activate the pass", Floater(view).FloaterText!.Text);
        // The bank's bubble keeps its notch at the centre position, where the cards move it to the
        // left or right edge.
        Assert.Equal(Floater(view).NotchCenterPosition, Floater(view).NotchRect!.LocalPosition);
    }
}
