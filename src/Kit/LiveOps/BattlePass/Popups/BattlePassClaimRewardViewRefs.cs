using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The end-of-season claim screen's parts: its title and the pass.</summary>
public sealed class BattlePassClaimRewardViewRefs : BaseLiveOpsClaimRewardsViewRefs
{
    public AdaptiveText? TitleLabel { get; set; }

    public BattlePassSystem? System { get; set; }
}
