/*
 * Follows the onboarding that runs inside the pass screen on its first opening. The tour starts
 * with the screen, waits at step 1 until the first free reward is claimed, then goes by Continue
 * through the info popup to the purchase popup, where it ends. The claim also marks the onboarding
 * as seen, so a game closed before it starts the tour over.
 */
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.View;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The first opening's onboarding inside the shipped pass screen.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassOnboardingTests
{
    private static BattlePassFTUE Tutorial(BattlePassView view) => view.ViewRefs.Tutorial!;

    [Fact]
    public void Continue_does_nothing_on_the_first_step_claiming_the_first_free_reward_moves_on_and_the_tour_ends_on_the_purchase_popup()
    {
        using var kit = new KitHost(utcStart: January);
        kit.RunUntilInitialized();
        // Joins through PassDriver and not through Season, which would mark the onboarding as
        // already seen.
        var pass = PassDriver.Join(kit);
        var view = Open(kit, firstOpen: true);
        var tutorial = Tutorial(view);
        Assert.True(view.IsTutorialRunning);
        Run(kit, 1.5);
        Assert.Equal((1, true), (tutorial.CurrentStep, tutorial.CanContinue));
        Assert.Equal(BattlePassFTUE.DimAlpha, tutorial.BlockerAlpha, 2);

        // CanContinue is true here, yet Continue must leave the step unchanged: only the claim may
        // move the tour on.
        tutorial.OnContinueClicked();
        Assert.Equal(1, tutorial.CurrentStep);
        Assert.False(kit.Registry.UISystem.IsViewActive(Views.BattlePassInfoView));
        Assert.True(pass.CanShowTutorial());

        view.TierViews[0].FreeCard!.OnClaimButtonClick(true);
        Assert.Equal(2, tutorial.CurrentStep);
        Assert.False(pass.CanShowTutorial());
        // The card must hang under its own row once its step is over, or it would no longer belong
        // to the list; the premium card is checked the same way at the end.
        Assert.Same(view.TierViews[0].Transform, view.TierViews[0].FreeCard!.Transform.Parent);
        Run(kit, 2.5);
        Assert.True(tutorial.CanContinue);

        tutorial.OnContinueClicked();
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.BattlePassInfoView));
        kit.Registry.UISystem.HideView(Views.BattlePassInfoView);
        // The popup was hidden through the UI system, so the test itself reports step two as done
        // to bring on step 3.
        view.TutorialStepTwoExecuted();
        Run(kit, 0.5);
        Assert.Equal(3, tutorial.CurrentStep);

        tutorial.OnContinueClicked();
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.BattlePassPurchaseView));
        Assert.False(view.IsTutorialRunning);
        Assert.False(tutorial.IsActive);
        Assert.Same(view.TierViews[0].Transform, view.TierViews[0].PremiumCard!.Transform.Parent);
    }

    [Fact]
    public void A_game_closed_before_the_first_claim_runs_the_onboarding_again_from_the_start()
    {
        var data = Directory.CreateTempSubdirectory("battlepass-onboarding-").FullName;
        try
        {
            // Both hosts use the same data directory, and disposing the first stands for closing
            // the game. No reward is claimed in between.
            using (var kit = new KitHost(data, utcStart: January))
            {
                kit.RunUntilInitialized();
                PassDriver.Join(kit);
                var view = Open(kit, firstOpen: true);
                Run(kit, 1.5);
                Assert.Equal(1, Tutorial(view).CurrentStep);
            }
            using (var kit = new KitHost(data, utcStart: January))
            {
                kit.RunUntilInitialized();
                var pass = PassDriver.Pass(kit);
                Assert.True(pass.IsInProgress);
                Assert.True(pass.CanShowTutorial());
                // firstOpen is left false, so the tour starts because of the saved state and not
                // because the opener asked for it.
                var view = Open(kit);
                Assert.True(view.IsTutorialRunning);
                // Step 0 is the state right after opening; step 1 comes only once the intro has
                // had its 1.5 seconds.
                Assert.Equal(0, Tutorial(view).CurrentStep);
                Run(kit, 1.5);
                Assert.Equal(1, Tutorial(view).CurrentStep);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
