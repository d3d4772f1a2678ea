using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass;

public sealed partial class BattlePassAccessSystem
{
    private bool IsReached(int tier) => _battlePassProgress >= Target(tier);

    /// <summary>A reached tier with a reward its access can claim and has not claimed (tier 0's free reward never counts).</summary>
    public bool IsTierUnclaimed(int tier, bool canIncludeSpecialReward)
    {
        if (!IsReached(tier))
        {
            return false;
        }
        var data = CurrentSeasonTiersData[tier];
        var state = _tiersState[tier];
        var premium = IsPremium && !state.PremiumRewardClaimState && (canIncludeSpecialReward || !data.PremiumReward.IsSpecialReward);
        var free = !state.FreeRewardClaimState && tier != 0 && (canIncludeSpecialReward || !data.FreeReward.IsSpecialReward);
        return premium || free;
    }

    public bool HasUnclaimedRewards(bool includeSpecialReward)
    {
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            if (IsTierUnclaimed(i, includeSpecialReward))
            {
                return true;
            }
        }
        return false;
    }

    public int GetUnclaimedTiersCount() => Enumerable.Range(0, NumberOfTiers + 1).Count(i => IsTierUnclaimed(i, true));

    public int GetFirstUncliamedTier()
    {
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            if (IsTierUnclaimed(i, true))
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>The unclaimed tier nearest <paramref name="tier"/>, the lower on a tie; the current tier when none.</summary>
    public int GetNearestUnclaimedTier(int tier)
    {
        var best = -1;
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            if (IsTierUnclaimed(i, true) && (best < 0 || Math.Abs(i - tier) < Math.Abs(best - tier)))
            {
                best = i;
            }
        }
        return best < 0 ? _currentTier : best;
    }

    /// <summary>Claims one reward of a reached tier on a track not yet claimed, when the access grants it.</summary>
    public bool TryClaimReward(int id, GameReward reward, RewardAccessType rewardAccessType)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (id < 0 || id > NumberOfTiers || !IsReached(id))
        {
            return false;
        }
        var state = _tiersState[id];
        var claimed = rewardAccessType == RewardAccessType.Regular ? state.FreeRewardClaimState : state.PremiumRewardClaimState;
        if (claimed || _CurrentState is not BaseBattlePassAccessState access || !access.GiveReward(id, reward, rewardAccessType))
        {
            return false;
        }
        if (rewardAccessType == RewardAccessType.Regular)
        {
            state.FreeRewardClaimState = true;
        }
        else
        {
            state.PremiumRewardClaimState = true;
        }
        _buttonListener?.Show();
        SaveTierStates();
        return true;
    }

    /// <summary>What the season's end pays: every reached, unclaimed, not special reward of the access, and the bank.</summary>
    public GameReward[] GetUnclaimedRewards()
    {
        var merged = new List<GameReward>();
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            if (!IsReached(i))
            {
                continue;
            }
            var data = CurrentSeasonTiersData[i];
            var state = _tiersState[i];
            if (!state.FreeRewardClaimState && !data.FreeReward.IsSpecialReward && data.FreeReward.HasReward)
            {
                Merge(merged, data.FreeReward.RewardData);
            }
            if (IsPremium && !state.PremiumRewardClaimState && !data.PremiumReward.IsSpecialReward && data.PremiumReward.HasReward)
            {
                Merge(merged, data.PremiumReward.RewardData);
            }
        }
        if (CanClaimBankBalance())
        {
            Merge(merged, new GameReward(RewardType.Coin, BankBalance(), GameItemSource.BattlePass));
        }
        return [.. merged];
    }

    /// <summary>Plain rewards add up per kind; a profile item (an item id) stays its own entry.</summary>
    private static void Merge(List<GameReward> merged, GameReward reward)
    {
        if (reward.ItemId == 0 && merged.Find(r => r.ItemId == 0 && r.RewardType == reward.RewardType) is { } entry)
        {
            entry.Amount += reward.Amount;
            return;
        }
        merged.Add(reward.ItemId == 0 ? new GameReward(reward.RewardType, reward.Amount, reward.ItemId, reward.GameItemSource) : reward);
    }

    /// <summary>The season's end paid the tiers: every free claim set, and the premium ones under premium access.</summary>
    public void ClaimedAllRewards()
    {
        foreach (var state in _tiersState)
        {
            state.FreeRewardClaimState = true;
            if (IsPremium)
            {
                state.PremiumRewardClaimState = true;
            }
        }
        SaveTierStates();
    }

    /// <summary>The season's profile items (avatars, frames, badges), free before premium in tier order.</summary>
    public GameRewardState[] GetProfileRewards()
    {
        var rewards = new List<GameRewardState>();
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            var data = CurrentSeasonTiersData[i];
            var state = _tiersState[i];
            if (IsProfileItem(data.FreeReward.RewardData))
            {
                rewards.Add(new GameRewardState(data.FreeReward.RewardData, state.FreeRewardClaimState));
            }
            if (IsProfileItem(data.PremiumReward.RewardData))
            {
                rewards.Add(new GameRewardState(data.PremiumReward.RewardData, IsPremium && state.PremiumRewardClaimState));
            }
        }
        return [.. rewards];
    }

    private static bool IsProfileItem(GameReward reward) => reward.RewardType is RewardType.Avatar or RewardType.Frame or RewardType.Badge;
}
