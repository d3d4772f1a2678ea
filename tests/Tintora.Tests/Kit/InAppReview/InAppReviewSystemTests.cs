/*
 * Checks when the level complete screen starts the store's review flow and when that flow counts
 * as shown. Won builds a level end kit around the scripted store, ShowAllStarsComplete opens the
 * screen and SettleComplete finishes its rewards. The request goes out while the rewards still
 * count up, but the launch waits for them to settle. Frames must run after each step before the
 * counters of the store are read.
 */
using Platform.Review;
using QVKit.InAppReview;
using Tintora.Tests.Kit.LevelEnd;

namespace Tintora.Tests.Kit.InAppReview;

[Trait("Category", "Game")]
public sealed class InAppReviewSystemTests
{
    /// <summary>
    /// The tests stand on both sides of this bound: index 7 requests nothing, index 8 does.
    /// </summary>
    private const int MinimumLevel = 8;

    private readonly ScriptedStoreReview _store = new();

    /// <summary>
    /// Replaces only the review service and leaves the other services as they are. The test keeps
    /// the same store in its field, so it can script errors and read counts.
    /// </summary>
    private LevelEndKit Won(int levelIndex) => new(levelIndex + 1, s => s with { Review = _store });

    private static InAppReviewSystem Review(LevelEndKit kit) => (InAppReviewSystem)kit.Kit.Registry.InAppReviewSystem;

    [Fact]
    public void Below_the_minimum_level_the_level_complete_screen_requests_nothing()
    {
        using var kit = Won(MinimumLevel - 1);

        kit.SettleComplete(kit.ShowAllStarsComplete());
        kit.Kit.Host.RunFrames(5);

        Assert.Equal(0, _store.Requests);
        Assert.False(Review(kit).IsIARShown);
    }

    [Fact]
    public void At_the_minimum_level_the_first_level_complete_screen_launches_the_flow_and_then_never_again()
    {
        using var kit = Won(MinimumLevel);

        kit.SettleComplete(kit.ShowAllStarsComplete());
        kit.Kit.Host.RunFrames(5);

        Assert.Equal((1, 1), (_store.Requests, _store.Launches));
        Assert.True(Review(kit).IsIARShown);
        // Asks directly, without a new screen, to show that the flag itself blocks a second
        // request.
        Review(kit).CheckForInAppReview();
        kit.Kit.Host.RunFrames(5);
        Assert.Equal(1, _store.Requests);
    }

    [Fact]
    public void The_flow_waits_until_the_rewards_have_counted_up()
    {
        using var kit = Won(MinimumLevel);

        var panel = kit.ShowAllStarsComplete();
        kit.Kit.Host.RunFrames(5);
        Assert.False(panel.IsSettled);
        // One request and no launch: the flow is ready but held back by the unsettled panel.
        Assert.Equal((1, 0), (_store.Requests, _store.Launches));
        kit.SettleComplete(panel);
        kit.Kit.Host.RunFrames(2);
        Assert.Equal(1, _store.Launches);
    }

    [Fact]
    public void A_screen_left_before_its_rewards_counted_up_takes_the_flow_along_and_the_next_one_asks_again()
    {
        using var early = Won(MinimumLevel);
        var left = Review(early);
        early.ShowAllStarsComplete();
        early.Kit.Host.RunFrames(5);
        // Hiding the screen before it settles must drop the pending flow and clear IsRequesting,
        // or the next screen could not ask again.
        early.UI.HideView(QVKit.UIView.Views.LevelComplete);
        early.Kit.Host.RunFrames(5);
        Assert.Equal((1, 0), (_store.Requests, _store.Launches));
        Assert.False(left.IsIARShown);
        Assert.False(left.IsRequesting);

        early.SettleComplete(early.ShowAllStarsComplete());
        early.Kit.Host.RunFrames(2);
        // The counts run over both screens: two requests, but only the second reached a launch.
        Assert.Equal((2, 1), (_store.Requests, _store.Launches));
    }

    [Theory]
    [InlineData("request refused", null)]
    [InlineData(null, "launch failed")]
    public void A_failed_request_or_launch_leaves_the_flag_unset_and_the_next_screen_tries_again(string? requestError, string? launchError)
    {
        using var kit = Won(MinimumLevel);
        _store.RequestError = requestError;
        _store.LaunchError = launchError;

        kit.SettleComplete(kit.ShowAllStarsComplete());
        kit.Kit.Host.RunFrames(5);
        Assert.False(Review(kit).IsIARShown);

        _store.RequestError = _store.LaunchError = null;
        Review(kit).CheckForInAppReview();
        kit.Kit.Host.RunFrames(5);
        // Two requests in both cases: after a failed launch the new try also begins with a request
        // of its own.
        Assert.Equal(2, _store.Requests);
        Assert.True(Review(kit).IsIARShown);
    }

    [Fact]
    public void While_the_prompt_waits_for_the_player_no_second_request_starts()
    {
        using var kit = Won(MinimumLevel);
        // Keeps the launch open until FinishLaunch, so the second check below falls while the
        // prompt is still waiting.
        _store.HoldLaunch = true;

        Review(kit).CheckForInAppReview();
        kit.Kit.Host.RunFrames(3);
        Review(kit).CheckForInAppReview();
        kit.Kit.Host.RunFrames(3);
        Assert.Equal(1, _store.Requests);

        _store.FinishLaunch();
        kit.Kit.Host.RunFrames(3);
        Assert.True(Review(kit).IsIARShown);
    }
}
