using QVKit.LiveOps.Popups;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// What the ended season still owes: the reached, unclaimed tier rewards and, while it can be claimed, the bank's
/// coins. Claiming pays them (the bank counts as claimed once its coins are in the list paid); closing after the claim
/// marks every tier claimed and lets the season pass on when nothing is left.
/// </summary>
public sealed class BattlePassClaimRewardView : BaseLiveOpsClaimRewardsView<BattlePassClaimRewardViewRefs>
{
    private bool _paysBank;
    private bool _claimed;

    private BattlePassSystem Pass => ViewRefs.System ?? BattlePassSystem.Registered
        ?? throw new InvalidOperationException("[BattlePass] The battle pass is not running.");

    protected override BaseLiveOpsSystem LiveOpsSystem => Pass;

    protected override RewardSourceType SourceType => RewardSourceType.battle_pass;

    public override void Show(object? model)
    {
        // The list read now holds the bank's coins exactly while the bank can be claimed.
        _paysBank = Pass.BattlePassAccessSystem.CanClaimBankBalance();
        _claimed = false;
        base.Show(model);
        var (action, placement) = BattlePassPopupAnalytics.Of(model);
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.ClaimRewardView, action, placement);
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = Pass.ThemeConfigs.Title;
        }
    }

    protected override void OnRewardsClaimed()
    {
        _claimed = true;
        if (_paysBank)
        {
            Pass.BattlePassAccessSystem.ClaimedBankBalance();
            _paysBank = false;
        }
    }

    protected override void OnCloseView()
    {
        var pass = Pass;
        // Hidden without its claim (a reload), it paid nothing, so the rewards stay to claim.
        if (_claimed)
        {
            pass.BattlePassAccessSystem.ClaimedAllRewards();
        }
        pass.CheckForTransition();
    }
}
