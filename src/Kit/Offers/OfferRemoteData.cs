using QVKit.Ads;
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.Offers;

/// <summary>The remote tuning every offer system takes; the JSON keys are the property names.</summary>
public class BaseOfferSystemRemoteData : BaseRemoteData
{
    public bool CanShowOffers { get; set; }

    public int UnlockingLevel { get; set; }

    public int AutoFullScreenOfferUnlockingLevel { get; set; }

    public int AutoFullScreenOfferCoolDownDuration { get; set; }

    public List<OffersRemoteData> OffersRemoteData { get; set; } = [];
}

/// <summary>The registry's own topic.</summary>
public sealed class IAPOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public bool CanShowOneTimeOfferBefore { get; set; }

    public bool CanShowOneTimeOfferAfter { get; set; }
}

/// <summary>New rewards for one entry of an offer system, by its offer id.</summary>
public sealed class OffersRemoteData
{
    public int ID { get; set; }

    public RemoteGameRewardData[] IAPGameRewards { get; set; } = [];

    /// <summary>
    /// The rewards as the game's own; false when a name does not parse (case-sensitive) or nothing was made, and the
    /// entry then keeps what it gives.
    /// </summary>
    public bool ParseRewards(out IAPGameReward[] rewards)
    {
        rewards = [];
        var parsed = new List<IAPGameReward>();
        foreach (var item in IAPGameRewards ?? [])
        {
            if (item is null
                || !TryName<RewardSlot>(item.RewardSlot, out var slot)
                || !TryName<RewardType>(item.RewardType, out var type)
                || !TryName<GameItemSource>(item.GameItemSource, out var source))
            {
                return false;
            }
            parsed.Add(new IAPGameReward(type, item.Amount, item.ItemId, source, slot));
        }
        rewards = [.. parsed];
        return rewards.Length > 0;
    }

    /// <summary>Only a member's exact name parses: no numbers, no other case.</summary>
    private static bool TryName<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        return name is not null && Array.IndexOf(Enum.GetNames<T>(), name) >= 0 && Enum.TryParse(name, false, out value);
    }
}

/// <summary>One remote reward, by the names of its kind, slot and source.</summary>
public sealed class RemoteGameRewardData
{
    public string RewardType { get; set; } = string.Empty;

    public string RewardSlot { get; set; } = string.Empty;

    public string GameItemSource { get; set; } = string.Empty;

    public float Amount { get; set; }

    public int ItemId { get; set; }
}

public sealed class StarterOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public int MaxOffersToShow { get; set; }

    public StarterPackData[] StarterPacks { get; set; } = [];
}

public sealed class OneTimeOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public int ActiveOfferId { get; set; }
}

public sealed class RotatingOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public List<int> ActiveProductIds { get; set; } = [];

    public bool CanResetCoolDownOnMarketPurchase { get; set; }

    public int OfferDuration { get; set; }

    public int CoolDownDurationInBetweenOffer { get; set; }
}

public sealed class RVOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public RVOfferSystemData NonPayerRvOfferSystemData { get; set; } = new();

    public RVOfferSystemData PayerRvOfferSystemData { get; set; } = new();
}

public sealed class RemoveAdsOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public bool CanShowNoAdsBundle { get; set; }
}

public sealed class LevelFailOfferSystemRemoteData : BaseOfferSystemRemoteData
{
    public int MaxOffersToShow { get; set; }

    public int CoolDownBetweenOffers { get; set; }

    public int CoolDownBetweenCycles { get; set; }

    public int[] LevelFailOfferIds { get; set; } = [];
}

/// <summary>A starter pack: the offer id of its entry and how long its window runs, in seconds.</summary>
public sealed class StarterPackData
{
    public int Id { get; set; }

    public int Duration { get; set; }
}

/// <summary>A rewarded-ad gift's settings for one kind of player: the wait after a reward and when an ad may be offered.</summary>
public sealed class RVOfferSystemData
{
    public float CoolDownTime { get; set; }

    public RewardedAdConfig RewardedAdConfig { get; set; } = new();
}
