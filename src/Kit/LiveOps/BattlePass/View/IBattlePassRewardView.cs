/*
 * Lets a reward card claim, query the pass and ask for the offer or a floater without passing any
 * tier number, since the row stands for one tier.
 */
using Engine.UI;
using QVKit.Floaters;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>What a reward card sees of its row.</summary>
public interface IBattlePassRewardView
{
    bool TryClaimReward(GameReward reward, RewardAccessType rewardAccessType, RectTransform position);

    bool IsReached();

    bool IsPassPurchased();

    void ShowBattlePassOffer();

    void ShowFloater(bool isRewardClaimed, RewardAccessType rewardAccessType, RectTransform source, FloaterNotchPosition notchPosition);
}
