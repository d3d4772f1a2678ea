/*
 * Tests the pass button on the home screen: its fill, its claim count and badge, and what a tap
 * opens. Each test first brings the season to a known state and then calls Button, which builds
 * the buttons controller and shows the pass button. Claims made later go straight to the access
 * system, so the tests call UpdateButtonView before they read the button again.
 */
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.MenuButton;
using QVKit.LiveOps.BattlePass.View;
using QVKit.LiveOps.Buttons;
using QVKit.Rewards;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The pass's home-screen button as the main menu's buttons controller builds it from the shipped settings.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassMenuButtonTests : IDisposable
{
    private readonly KitHost _kit = new(utcStart: January);

    public BattlePassMenuButtonTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    private BattlePassButton Button()
    {
        var controller = new SceneObject("LiveOpsButtons").AddComponent<LiveOpsButtonsController>();
        controller.Initialize(RectTransform.Create("Right"), RectTransform.Create("Left"));
        // Single also fails the test if the controller builds no pass button or more than one.
        var button = controller.Buttons.OfType<BattlePassButton>().Single();
        button.Show(LoadHomeContextType.HomeClicked);
        return button;
    }

    [Fact]
    public void With_rewards_to_claim_the_fill_is_full_the_count_shows_the_tiers_to_claim_and_the_open_state_shows()
    {
        var pass = Season(_kit, 10, previous: 10);
        var access = pass.BattlePassAccessSystem;
        // Tier 2's reward is marked special, yet it still counts among the two to claim and is
        // claimed below like tier 1's.
        access.CurrentSeasonTiersData[2].FreeReward.IsSpecialReward = true;
        var button = Button();

        // The bar is full although tier 3 is only partly filled: waiting rewards take precedence
        // over the progress towards the next tier.
        Assert.Equal((1f, 1f), (button.GetProgress(true), button.FillBar!.FillAmount));
        Assert.Equal("2", button.NotificationText!.Text);
        Assert.True(button.OpenBtn!.ActiveSelf);
        Assert.NotNull(button.Collectable);

        Assert.True(access.TryClaimReward(1, access.CurrentSeasonTiersData[1].FreeReward.RewardData, RewardAccessType.Regular));
        Assert.True(access.TryClaimReward(2, access.CurrentSeasonTiersData[2].FreeReward.RewardData, RewardAccessType.Regular));
        // With both claims made the bar turns to real progress. Tiers 1 and 2 take 7 of the 10
        // points, which leaves 3 of the 5 for tier 3.
        button.UpdateButtonView();
        Assert.False(button.OpenBtn.ActiveSelf);
        // 10 points: 3 of tier 3's 5.
        Assert.Equal(0.6f, button.FillBar.FillAmount, 3);
    }

    [Fact]
    public void The_red_badge_stands_while_a_tier_can_be_claimed_and_goes_with_the_last_claim_never_reading_zero()
    {
        var pass = Season(_kit, 10, previous: 10);
        var access = pass.BattlePassAccessSystem;
        var button = Button();
        Assert.True(button.NotificationBadge!.SceneObject.ActiveInHierarchy);
        Assert.Equal("2", button.NotificationText!.Text);

        Assert.True(access.TryClaimReward(1, access.CurrentSeasonTiersData[1].FreeReward.RewardData, RewardAccessType.Regular));
        button.UpdateButtonView();
        Assert.Equal(("1", true), (button.NotificationText.Text, button.NotificationBadge.SceneObject.ActiveInHierarchy));

        Assert.True(access.TryClaimReward(2, access.CurrentSeasonTiersData[2].FreeReward.RewardData, RewardAccessType.Regular));
        button.UpdateButtonView();
        // At zero the badge is hidden rather than showing "0", so both the count and the
        // visibility are checked.
        Assert.Equal(0, button.NotificationCount());
        Assert.False(button.NotificationBadge.SceneObject.ActiveInHierarchy, "the badge stands with nothing to claim");
        Assert.False(button.NotificationText.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_a_bank_step_completed_since_the_last_opening_the_previous_fill_is_empty()
    {
        // Both scores lie past the last tier, where points fill the bank. With bank steps of 10
        // points, 12 extra are one full step and 2 of the next, hence 0.2. The earlier 5 belong to
        // the step completed since, so the previous fill reads 0 and not 0.5.
        var lastTarget = PassDriver.Pass(_kit).BattlePassConfigs.TierConfig(QVKit.Theme.Seasonal.Month.January).TiersData[^1].Target;
        var pass = Season(_kit, lastTarget + 12, previous: lastTarget + 5);
        // Without this the tiers left to claim would make the fill read full, as in the first
        // test.
        pass.BattlePassAccessSystem.ClaimedAllRewards();
        var button = Button();

        Assert.Equal(0f, button.GetProgress(false));
        Assert.Equal(0.2f, button.GetProgress(true), 3);
    }

    [Fact]
    public void A_tap_while_the_join_popup_is_due_opens_it_and_once_joined_opens_the_pass_screen()
    {
        // The season is only offered here; the Season helper would join it and the join popup
        // would no longer be due.
        var pass = PassDriver.Open(_kit);
        var button = Button();

        button.OnUnlockedButtonClick();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.BattlePassJoinView));
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.BattlePassView));
        _kit.Registry.UISystem.HideView(Views.BattlePassJoinView);

        // Joining and the seen onboarding are set on the system directly, so the next tap is an
        // ordinary opening: not purchased and not a first one.
        pass.EventJoined();
        pass.TutorialShown();
        button.OnUnlockedButtonClick();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.BattlePassView));
        var data = ((BattlePassView)_kit.Registry.UISystem.GetView(Views.BattlePassView)).Data!;
        Assert.Equal((false, false, QVKit.LiveOps.BattlePassUIAction.Open, QVKit.LiveOps.BattlePassUIPlacement.MainMenu),
            (data.IsPurchased, data.IsFirstOpen, data.UIActionType, data.UIPlacement));
    }
}
