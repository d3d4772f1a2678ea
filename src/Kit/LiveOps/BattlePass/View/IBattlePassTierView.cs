/*
 * Serves many tier rows through one screen, so claims, reach checks and floaters carry the row's
 * id or target, while pass, bank and current tier are asked for without one.
 */
using Engine.UI;
using QVKit.Floaters;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>What a tier row asks of the pass screen.</summary>
public interface IBattlePassTierView
{
    bool TryClaimReward(int id, GameReward reward, RewardAccessType rewardAccessType, RectTransform position);

    bool IsPassPurchased();

    bool IsReached(int target);

    bool IsBankActive();

    int CurrentTier();

    int PreviousTier();

    void ShowBattlePassOffer();

    void ShowFloater(int target, bool isRewardClaimed, RewardAccessType rewardAccessType, RectTransform source, FloaterNotchPosition notchPosition);
}
