using QVKit.LiveOps.Popups;
using QVKit.Rewards;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy pays through its break purchase, so this claim screen does nothing and is never shown.</summary>
public sealed class PiggyBankClaimRewardsView : BaseLiveOpsClaimRewardsView<PiggyBankClaimRewardsViewRefs>
{
    protected override BaseLiveOpsSystem LiveOpsSystem =>
        ViewRefs.PiggyStateMachine ?? throw new InvalidOperationException("[PiggyBank] The claim screen has no piggy.");

    protected override RewardSourceType SourceType => RewardSourceType.piggy_bank;

    public override void Initialize()
    {
    }

    public override void Show(object? model)
    {
    }

    protected override void UpdateRewards()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void OnCloseView()
    {
    }
}
