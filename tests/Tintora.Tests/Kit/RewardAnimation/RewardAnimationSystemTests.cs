/*
 * Exercises the list of screens that RewardAnimationSystem keeps and how it handles a currency
 * request, using controllers on bare scene objects. Screens enter and leave through the shown and
 * hidden calls, and Controllers is read back with the screen shown last at the front. Play
 * requests then cover an empty list and a controller with no coin part.
 */
using Engine;
using QVKit.RewardAnimation;
using Testing;

namespace Tintora.Tests.Kit.RewardAnimation;

public sealed class RewardAnimationSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RewardAnimationSystem _system = new();

    public void Dispose() => _host.Dispose();

    private static RewardAnimationController Screen(string name) => new SceneObject(name).AddComponent<RewardAnimationController>();

    [Fact]
    public void Showing_the_same_screen_twice_in_a_row_leaves_one_entry()
    {
        var shop = Screen("Shop");

        _system.RewardAnimationControllerShown(shop);
        _system.RewardAnimationControllerShown(shop);

        Assert.Equal([shop], _system.Controllers);
    }

    [Fact]
    public void Hiding_a_screen_below_the_top_removes_only_it_and_keeps_the_order()
    {
        var (home, complete, shop) = (Screen("Home"), Screen("Complete"), Screen("Shop"));
        _system.RewardAnimationControllerShown(home);
        _system.RewardAnimationControllerShown(complete);
        _system.RewardAnimationControllerShown(shop);

        // The middle screen leaves, so shop, complete, home becomes shop, home; removing only from
        // the top would drop shop instead.
        _system.RewardAnimationControllerHidden(complete);

        Assert.Equal([shop, home], _system.Controllers);
    }

    [Fact]
    public void A_request_with_no_screen_on_display_fails()
    {
        Assert.Throws<InvalidOperationException>(() => _system.PlayCurrencyAnimation(new RewardAnimationData(5, default)));
    }

    [Fact]
    public void A_screen_without_a_coin_part_still_calls_back()
    {
        var screen = Screen("Bare");
        _system.RewardAnimationControllerShown(screen);
        var called = false;

        _system.PlayCurrencyAnimation(new RewardAnimationData(5, default, OnCompleteAnimationCallback: () => called = true));
        // The wait accepts a callback that comes later than the call itself.
        _host.RunUntil(() => called, 60, "callback");

        Assert.True(called);
    }
}
