/*
 * Follows the revive screen's part in reward animations: its controller leads the flight targets
 * while the screen is open and leaves them when it is hidden. After a purchase the coins must land
 * in its counter before the level revives.
 */
using System.Numerics;
using QVKit.Revive;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.Revive;

[Trait("Category", "Game")]
public sealed class ReviveCoinFlightTests
{
    [Fact]
    public void The_revive_screen_is_the_top_flight_target_while_it_is_open()
    {
        using var kit = new ReviveKit();
        var flights = kit.Kit.Registry.RewardAnimationSystem;

        kit.Offer();
        kit.Kit.Host.RunUntil(() => kit.IsOpen, 120, "revive screen");
        var controller = kit.View.ViewRefs.RewardAnimationController!;
        Assert.Same(controller, flights.Controllers.First());

        kit.Kit.Registry.UISystem.HideView(QVKit.UIView.Views.Revive);
        Assert.DoesNotContain(controller, flights.Controllers);
    }

    [Fact]
    public void Purchased_coins_fly_into_the_screen_s_counter_which_counts_up_to_the_new_balance_and_the_level_revives()
    {
        using var kit = new ReviveKit();
        kit.Coins = 500;
        kit.Offer();
        kit.Kit.Host.RunUntil(() => kit.IsOpen, 120, "revive screen");
        var counter = kit.View.ViewRefs.CurrencyView!;
        // The purchase's rewards are granted before the screen hears of it, as the store does.
        kit.Kit.Registry.CurrencySystem.AddCurrency(QVKit.Currency.CurrencyType.Coin, 300, GameItemSource.Market);
        // The wallet already holds 500 + 300 = 800, but the counter must wait for the flight.
        Assert.Equal("500", counter.ShownText);

        kit.View.PurchaseSucess([new GameReward(RewardType.Coin, 300f)], Vector3.Zero);
        // Waiting for the text before the revive keeps the two in order; each wait has a limit, so
        // a stuck animation fails the test.
        kit.Kit.Host.RunUntil(() => counter.ShownText == "800", 240, "coins landed");

        kit.Kit.Host.RunUntil(() => kit.Revived.Count == 1, 400, "revive");
        Assert.Equal((ReviveType.OutOfTime, ReviveSelection.coins), kit.Revived[0]);
    }
}
