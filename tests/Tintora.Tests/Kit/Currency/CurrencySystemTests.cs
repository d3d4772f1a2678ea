/*
 * Tests the coin wallet and the counters that display it. Counter builds a bare counter without a
 * prefab, and SetCoins brings a booted kit to a known balance. The wallet keeps a stored balance
 * and a last total that is not stored, and a counter shows one or the other depending on the model
 * it was shown with. Shown counters also form a stack per currency, from which the wallet reports
 * the top one, so the order of Show and Hide calls matters in these tests.
 */
using QVKit.Offers;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Rewards;
using QVKit.StandIns;
using Testing;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Currency;

[Trait("Category", "Game")]
public sealed class CurrencySystemTests
{
    /// <summary>
    /// The view reads its label through ViewRefs, so both must be set before Show. Until then the
    /// counter is not in the wallet's stack.
    /// </summary>
    private static CurrencyView Counter(string name)
    {
        var rect = RectTransform.Create(name);
        var view = rect.SceneObject.AddComponent<CurrencyView>();
        view.ViewRefs = rect.SceneObject.AddComponent<CurrencyViewRefs>();
        view.ViewRefs.AmountText = rect.SceneObject.AddComponent<Label>();
        return view;
    }

    private static void SetCoins(KitHost kit, int amount)
    {
        var coins = ((CurrencySystem)kit.Registry.CurrencySystem).Get(CurrencyType.Coin);
        // Deducts the gap between the present total and the wanted amount: with 500 held and 100
        // wanted, it takes 400.
        kit.Registry.CurrencySystem.DeductCurrency(CurrencyType.Coin, coins.TotalAmount - amount, CurrencySink.Block);
    }

    [Fact]
    public void The_top_counter_shows_the_last_total_on_every_change_and_the_others_the_balance_and_a_restart_keeps_only_the_balance()
    {
        // Two kits use this folder one after the other, to act out a restart. The first is
        // disposed before the second opens it, and the unique name keeps parallel runs apart.
        var data = Path.Combine(Path.GetTempPath(), $"tintora-wallet-{Guid.NewGuid():N}");
        try
        {
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                var wallet = kit.Registry.CurrencySystem;
                SetCoins(kit, 100);
                var other = Counter("other");
                var top = Counter("top");
                other.Show(new CurrencyViewData(IsMainMenu: true));
                // Shown last, so it is on top; without a model it displays the last total, where
                // the main menu counter displays the balance.
                top.Show(null);
                Assert.Same(top, wallet.CurrencyViewOnTop(CurrencyType.Coin));

                wallet.AddCurrency(CurrencyType.Coin, 50, GameItemSource.LevelComplete);
                // Copied now, since the deduction that follows changes the texts again.
                var afterAdd = (top.ShownText, other.ShownText);
                wallet.DeductCurrency(CurrencyType.Coin, 30, CurrencySink.Revive);

                Assert.Equal(("100", "150"), afterAdd);
                // The balance goes 100 + 50 - 30 = 120, while the top counter stays at the last
                // total of 100.
                Assert.Equal(("100", "120"), (top.ShownText, other.ShownText));
                Assert.Equal((120, 100), (wallet.GetCurrency(CurrencyType.Coin), wallet.LastCurrency(CurrencyType.Coin)));
                top.Hide();
                Assert.Same(other, wallet.CurrencyViewOnTop(CurrencyType.Coin));
            }
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                var wallet = kit.Registry.CurrencySystem;
                Assert.Equal((120, 0), (wallet.GetCurrency(CurrencyType.Coin), wallet.LastCurrency(CurrencyType.Coin)));
            }
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void A_counter_shown_again_while_up_and_hidden_twice_takes_and_gives_back_one_place_on_top()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var wallet = kit.Registry.CurrencySystem;
        // Whatever was on top beforehand, so the final check holds no matter what the kit itself
        // shows.
        var below = wallet.CurrencyViewOnTop(CurrencyType.Coin);
        var other = Counter("other");
        var home = Counter("home");
        other.Show(null);
        home.Show(null);
        // The repeated Show must not take a second place, or the single Hide below would leave
        // this counter on top.
        home.Show(null);

        home.Hide();
        Assert.Same(other, wallet.CurrencyViewOnTop(CurrencyType.Coin));
        // Hiding a counter that is already gone must not remove the one now on top.
        home.Hide();
        Assert.Same(other, wallet.CurrencyViewOnTop(CurrencyType.Coin));
        other.Hide();
        Assert.Same(below, wallet.CurrencyViewOnTop(CurrencyType.Coin));
    }

    [Fact]
    public void A_new_player_starts_with_the_remote_starting_amount_and_a_later_payload_leaves_the_stored_balance()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var coins = ((CurrencySystem)kit.Registry.CurrencySystem).Get(CurrencyType.Coin);
        var fresh = new DBInt("test.coins.fresh", DBCollection.Local, 100);
        // Puts a fresh variable with a default of 100 in place of the kit's own, so the coins
        // start like those of a player with nothing stored.
        coins.Inject(fresh);
        coins.LoadState();

        coins.OnConfigUpdate(coins.Topic, JToken.Parse("""{"StartingAmount": 500}"""));
        // The first payload made 500 the stored balance. From then on a payload moves only the
        // default, here to 800.
        coins.OnConfigUpdate(coins.Topic, JToken.Parse("""{"StartingAmount": 800}"""));
        // An amount that is not a number is ignored: the balance stays 500 and the default 800.
        coins.OnConfigUpdate(coins.Topic, JToken.Parse("""{"StartingAmount": "many"}"""));

        Assert.Equal("Coin_System", coins.Topic);
        Assert.Equal(500, coins.TotalAmount);
        Assert.Equal(500, fresh.Value);
        Assert.Equal(800, fresh.DefaultValue);
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 101, false)]
    [InlineData(0, 0, true)]
    public void Sufficient_currency_includes_the_whole_balance(int balance, int asked, bool enough)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        SetCoins(kit, balance);

        Assert.Equal(enough, kit.Registry.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, asked));
    }

    [Fact]
    public void A_count_down_before_a_spend_falls_over_half_a_second_and_calls_back_a_quarter_second_later_with_the_wallet_untouched()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        SetCoins(kit, 100);
        var counter = Counter("counter");
        counter.Show(null);
        var calledBack = false;

        counter.UpdateCountOnDeduction(40, () => calledBack = true);
        // Halfway through the half-second fall from 100 to 60, so the number must lie strictly
        // between the two.
        kit.Host.Step(0.25f);
        var midway = int.Parse(counter.ShownText);
        // Now 0.51 s in, just past the end of the fall. The next steps reach 0.61 s, too early for
        // the callback due at 0.75 s, and 0.81 s, past it.
        kit.Host.Step(0.26f);
        var landed = counter.ShownText;
        kit.Host.Step(0.1f);
        var early = calledBack;
        kit.Host.Step(0.2f);

        Assert.InRange(midway, 61, 99);
        Assert.Equal("60", landed);
        Assert.False(early);
        Assert.True(calledBack);
        Assert.Equal(100, kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        // Only the text has fallen to 60; the counter's own count, like the wallet, still holds
        // 100 because nothing was spent.
        Assert.Equal(100, counter.Count);
    }

    [Fact]
    public void A_counter_shown_again_without_a_model_keeps_starting_from_the_last_total()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        SetCoins(kit, 70);
        kit.Registry.CurrencySystem.AddCurrency(CurrencyType.Coin, 30, GameItemSource.LevelComplete);
        var counter = Counter("counter");

        counter.Show(new CurrencyViewData(CanUpdateToLatestCurrency: false));
        counter.Hide();
        // Passing no model keeps the one from the first Show, so the text starts from the last
        // total of 70 and not from the balance of 100.
        counter.Show(null);

        Assert.Equal("70", counter.ShownText);
        // Adds to the number on display: 70 + 30 = 100.
        counter.UpdateCurrency(30);
        Assert.Equal("100", counter.ShownText);
    }

    [Fact]
    public void The_plus_button_opens_the_offers_flow_for_coins()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var counter = Counter("counter");
        counter.Show(new CurrencyViewData(IsMainMenu: true));

        counter.MarketButtonClicked();

        // The last tap is kept in a static member, so it is read from the type and not from the
        // kit.
        Assert.Equal((RewardType.Coin, true, "CoinsClick"), OffersFlowTaps.Last);
    }

    [Fact]
    public void A_kind_the_wallet_does_not_hold_fails_naming_it()
    {
        using var kit = new KitHost();
        // Created directly and never initialized, so it holds no currencies; the kit's own wallet
        // would have coins.
        var wallet = new CurrencySystem();

        var error = Assert.Throws<KeyNotFoundException>(() => wallet.GetCurrency(CurrencyType.Coin));

        // The message has to name the missing kind, so a failed lookup can be traced from the log
        // alone.
        Assert.Contains("holds no Coin", error.Message, StringComparison.Ordinal);
    }
}
