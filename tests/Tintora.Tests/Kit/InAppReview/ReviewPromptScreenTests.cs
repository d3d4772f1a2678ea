/*
 * Runs the desktop review service through the game's own prompt, from the level complete screen to
 * the stored rating. Prompted wins a level, settles the screen and runs three frames, so the
 * prompt is open when it returns. The tests then click on the screen that Shown finds through the
 * store's presenter, and run frames again to let the flow end.
 */
using Platform.Review;
using QVKit.InAppReview;
using Tintora.Tests.Kit.LevelEnd;

namespace Tintora.Tests.Kit.InAppReview;

/// <summary>The desktop review service drawn by the game's prompt, as the shipped game runs it.</summary>
[Trait("Category", "Game")]
public sealed class ReviewPromptScreenTests
{
    /// <summary>
    /// The caller owns the returned kit and must dispose it. Each call uses a new temporary folder,
    /// so no earlier reviews are found.
    /// </summary>
    private static (LevelEndKit Kit, DesktopStoreReview Store) Prompted()
    {
        // Assigned inside the services callback while the kit is being constructed, which is why
        // it starts as null.
        DesktopStoreReview? store = null;
        var kit = new LevelEndKit(9, s => s with { Review = store = new DesktopStoreReview(Directory.CreateTempSubdirectory("tintora-review").FullName, new Engine.Timing.ManualTimeSource()) });
        kit.SettleComplete(kit.ShowAllStarsComplete());
        kit.Kit.Host.RunFrames(3);
        return (kit, store!);
    }

    private static ReviewPromptScreen Shown(DesktopStoreReview store) =>
        Assert.IsType<ReviewPromptScreen.Presenter>(store.Presenter).Shown ?? throw new Xunit.Sdk.XunitException("no prompt shown");

    [Fact]
    public void Submit_keeps_the_stars_in_the_data_folder_and_the_prompt_never_comes_back()
    {
        var (kit, store) = Prompted();
        using var _ = kit;
        var screen = Shown(store);

        // Submitting without a star keeps nothing and leaves the prompt open, so the same screen
        // can still take the choice of 4.
        screen.SubmitClicked();
        Assert.Empty(store.ReadReviews());
        screen.Choose(4);
        screen.SubmitClicked();
        kit.Kit.Host.RunFrames(3);

        Assert.False(kit.UI.IsViewActive(QVKit.UIView.Views.InAppReviewView));
        Assert.True(kit.UI.IsViewActive(QVKit.UIView.Views.LevelComplete));
        Assert.Equal(4, Assert.Single(store.ReadReviews()).Stars);
        var review = (InAppReviewSystem)kit.Kit.Registry.InAppReviewSystem;
        Assert.True(review.IsIARShown);
        Assert.False(review.IsRequesting);
    }

    [Fact]
    public void Not_now_ends_the_flow_without_error_and_keeps_no_rating()
    {
        var (kit, store) = Prompted();
        using var _ = kit;

        Shown(store).NotNowClicked();
        kit.Kit.Host.RunFrames(3);

        Assert.Empty(store.ReadReviews());
        // Declining counts as shown just as rating does.
        Assert.True(((InAppReviewSystem)kit.Kit.Registry.InAppReviewSystem).IsIARShown);
    }

    [Fact]
    public void The_fail_setting_makes_every_request_fail()
    {
        var (kit, store) = Prompted();
        using var _ = kit;
        // Ends the flow opened by Prompted first, so the request below stands alone.
        Shown(store).NotNowClicked();
        store.FailRequests = true;
        string? error = null;

        // The callback is answered within this call, so no frames are needed before the check.
        store.RequestReviewFlow((ticket, e) => error = e);

        Assert.NotNull(error);
    }
}
