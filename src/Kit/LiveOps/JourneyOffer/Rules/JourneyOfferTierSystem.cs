using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The tiers of the journey's track in the cycle: their states (stored as one JSON array in list order), the unlock by
/// the level counter, single and collective claims, the sums and aggregates the views read, and the conversion of a
/// remote tier list. Main thread.
/// </summary>
public sealed class JourneyOfferTierSystem
{
    [Serialized]
    private DBString? _dbTiersState;

    private JourneySystem? _journeyOfferSystem;
    private JourneyOfferConfigs _configs = new();
    private Dictionary<int, JourneyOfferTierData> _tiersById = [];
    private int[] _tierStates = [];

    private DBString TiersStateDB => _dbTiersState ??= new DBString("JourneyOfferTiersState", DBCollection.UserState, string.Empty);

    /// <summary>The stored tier states as text (an empty text: none stored).</summary>
    public string StoredStates => TiersStateDB.Value ?? string.Empty;

    /// <summary>The tiers in map order.</summary>
    public IReadOnlyCollection<JourneyOfferTierData> Tiers => _tiersById.Values;

    /// <summary>The tier list in force.</summary>
    public IReadOnlyList<JourneyOfferTierData> TierList => _configs.JourneyOfferTiers;

    /// <summary>Ties the tiers to their journey (its level counter) and its settings (the tier list).</summary>
    public void Bind(JourneySystem journey, JourneyOfferConfigs configs)
    {
        _journeyOfferSystem = journey ?? throw new ArgumentNullException(nameof(journey));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
    }

    /// <summary>Loads the tiers with their stored states, or all in progress when none are stored.</summary>
    public void Initialize(int levelsSinceStart)
    {
        _ = levelsSinceStart;
        TiersStateDB.Refresh();
        var stored = TiersStateDB.Value;
        if (string.IsNullOrEmpty(stored))
        {
            CreateInitialTiers();
        }
        else
        {
            LoadTierStates(stored);
        }
    }

    /// <summary>Every tier in progress; nothing is stored.</summary>
    public void CreateInitialTiers() => Build(_ => JourneyOfferTierState.InProgress);

    /// <summary>
    /// The tiers with the states of <paramref name="json"/> by position; a shorter list leaves the rest in progress,
    /// entries beyond the list are ignored, and an unreadable text (or a number that names no state) counts as none.
    /// </summary>
    public void LoadTierStates(string json)
    {
        int[] states;
        try
        {
            states = JsonConvert.DeserializeObject<int[]>(json) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning($"[JourneyOffer] The stored tier states \"{json}\" do not read ({e.Message}); every tier starts in progress.");
            states = [];
        }
        Build(i => i < states.Length && Enum.IsDefined((JourneyOfferTierState)states[i]) ? (JourneyOfferTierState)states[i] : JourneyOfferTierState.InProgress);
    }

    /// <summary>A new cycle: the stored states are emptied and every tier is in progress.</summary>
    public void Reset()
    {
        TiersStateDB.SetValue(string.Empty);
        CreateInitialTiers();
    }

    /// <summary>Tiers in progress whose requirement the level counter reached become claimable; stored once when any changed.</summary>
    public void TryUpdatingTierState()
    {
        var counter = Journey.GetLevelsSinceStart();
        var changed = false;
        foreach (var tier in _tiersById.Values)
        {
            if (tier.TierState == JourneyOfferTierState.InProgress && tier.RequiredLevels <= counter)
            {
                SetState(tier, JourneyOfferTierState.Claimable);
                changed = true;
            }
        }
        if (changed)
        {
            Save();
        }
    }

    /// <summary>
    /// The tier becomes claimed. Alone (not part of a claim-all) it is stored and its rewards are granted; the caller
    /// checks that the tier was claimable and the cycle bought.
    /// </summary>
    public bool ClaimTier(int tierId, bool isClaimingAll)
    {
        if (!_tiersById.TryGetValue(tierId, out var tier))
        {
            throw new KeyNotFoundException($"[JourneyOffer] No tier has the id {tierId}.");
        }
        tier.TierState = JourneyOfferTierState.Claimed;
        if (!isClaimingAll)
        {
            _tierStates[tier.Index] = (int)JourneyOfferTierState.Claimed;
            Save();
            Configs.SystemConfigs.RewardSystem.GiveRewards(tier.Rewards, RewardSourceType.journey_offer);
        }
        return true;
    }

    /// <summary>Every claimable tier becomes claimed and the states are stored once; the caller grants the rewards.</summary>
    public void ClaimAllUnclaimed()
    {
        foreach (var tier in _tiersById.Values)
        {
            if (tier.TierState == JourneyOfferTierState.Claimable)
            {
                SetState(tier, JourneyOfferTierState.Claimed);
            }
        }
        Save();
    }

    public bool HasUnclaimedRewards() => _tiersById.Values.Any(static t => t.TierState == JourneyOfferTierState.Claimable);

    /// <summary>No tier is in progress (also with no tiers).</summary>
    public bool IsProgressComplete() => _tiersById.Values.All(static t => t.TierState != JourneyOfferTierState.InProgress);

    public bool IsAllRewardsClaimed() => _tiersById.Values.All(static t => t.TierState == JourneyOfferTierState.Claimed);

    public int GetClaimableTiersCount() => _tiersById.Values.Count(static t => t.TierState == JourneyOfferTierState.Claimable);

    public int GetClaimedTiersCount() => _tiersById.Values.Count(static t => t.TierState == JourneyOfferTierState.Claimed);

    public int GetTotalTiers() => _tiersById.Count;

    /// <summary>Coins of every tier whose first reward is coins.</summary>
    public float GetTotalCoins() => Coins(static _ => true);

    /// <summary>The same over tiers no longer in progress.</summary>
    public float GetCollectedCoins() => Coins(static t => t.TierState != JourneyOfferTierState.InProgress);

    public float GetClaimableCoins() => Coins(static t => t.TierState == JourneyOfferTierState.Claimable);

    /// <summary>
    /// The level target of the menu button's bar: at the first tier in progress, the requirement of the last claimable
    /// tier before it, or its own; with none in progress, the last claimable tier's, or 0.
    /// </summary>
    public int GetCurrentTierMission()
    {
        JourneyOfferTierData? lastClaimable = null;
        foreach (var tier in _configs.JourneyOfferTiers)
        {
            switch (tier.TierState)
            {
                case JourneyOfferTierState.Claimable:
                    lastClaimable = tier;
                    break;
                case JourneyOfferTierState.InProgress:
                    return (lastClaimable ?? tier).RequiredLevels;
            }
        }
        return lastClaimable?.RequiredLevels ?? 0;
    }

    /// <summary>Nothing before the purchase; else the claimable tiers' rewards merged (see <see cref="Aggregate"/>).</summary>
    public GameReward[] GetUnclaimedRewards(bool isPurchased) =>
        isPurchased ? Aggregate(static _ => true) : [];

    /// <summary>The same, of avatars, frames and badges only.</summary>
    public GameReward[] GetOnlyProfileUnclaimedRewards(bool isPurchased) =>
        isPurchased ? Aggregate(static r => IsProfile(r.RewardType)) : [];

    /// <summary>Every tier's avatar, frame and badge, claimed when its tier is.</summary>
    public GameRewardState[] GetProfileRewards() =>
        [.. _tiersById.Values.SelectMany(static t => t.Rewards.Where(static r => IsProfile(r.RewardType))
            .Select(r => new GameRewardState(r, t.TierState == JourneyOfferTierState.Claimed)))];

    /// <summary>Per tier: the level counter and the last viewed count over its requirement.</summary>
    public List<JourneyOfferTierViewData> GetTiersViewData(int lastViewedLevels, int levelsSinceStart, bool isPurchased)
    {
        _ = isPurchased;
        return [.. _tiersById.Values.Select(t => new JourneyOfferTierViewData(t, Ratio(levelsSinceStart, t.RequiredLevels), Ratio(lastViewedLevels, t.RequiredLevels)))];
    }

    /// <summary>
    /// Replaces the tier list with the remote one when it has tiers. A list in which any tier's rewards do not parse is
    /// refused whole, naming the tier's position, and the list in force stays. States are not touched.
    /// </summary>
    public bool OnConfigUpdate(JourneyOfferRemoteData? remote)
    {
        if (remote?.JourneyOfferTiers is not { Length: > 0 } remoteTiers)
        {
            return false;
        }
        var tiers = new JourneyOfferTierData[remoteTiers.Length];
        for (var i = 0; i < remoteTiers.Length; i++)
        {
            if (remoteTiers[i] is not { } entry || !entry.ParseRewards(out var rewards))
            {
                Log.Error($"JourneyOffer Failed to parse rewards for tier index: {i}");
                Log.Warning("[JourneyOffer] The remote tier list is refused whole; the tier list in force stays.");
                return false;
            }
            tiers[i] = new JourneyOfferTierData(entry.TierId, entry.RequiredLevels, rewards);
        }
        _configs.JourneyOfferTiers = tiers;
        return true;
    }

    /// <summary>
    /// Rewards tier by tier in map order: one with an item id stays its own entry, the rest merge by type into the
    /// first of their type, in the order of first appearance.
    /// </summary>
    private GameReward[] Aggregate(Func<GameReward, bool> wanted)
    {
        var result = new List<GameReward>();
        var byType = new Dictionary<RewardType, GameReward>();
        foreach (var tier in _tiersById.Values)
        {
            if (tier.TierState != JourneyOfferTierState.Claimable)
            {
                continue;
            }
            foreach (var reward in tier.Rewards.Where(wanted))
            {
                if (reward.ItemId != 0)
                {
                    result.Add(new GameReward(reward.RewardType, reward.Amount, reward.ItemId, reward.GameItemSource));
                }
                else if (byType.TryGetValue(reward.RewardType, out var merged))
                {
                    merged.Amount += reward.Amount;
                }
                else
                {
                    merged = new GameReward(reward.RewardType, reward.Amount, 0, reward.GameItemSource);
                    byType[reward.RewardType] = merged;
                    result.Add(merged);
                }
            }
        }
        return [.. result];
    }

    private float Coins(Func<JourneyOfferTierData, bool> counted) =>
        _tiersById.Values.Where(counted).Sum(static t => t.Rewards is [{ RewardType: RewardType.Coin } first, ..] ? first.Amount : 0f);

    private static bool IsProfile(RewardType type) => type is RewardType.Avatar or RewardType.Frame or RewardType.Badge;

    private static float Ratio(int levels, int required) => required <= 0 ? 1f : (float)levels / required;

    private void Build(Func<int, JourneyOfferTierState> state)
    {
        var list = _configs.JourneyOfferTiers;
        _tiersById = new Dictionary<int, JourneyOfferTierData>(list.Length);
        _tierStates = new int[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var tier = list[i];
            tier.Index = i;
            tier.TierState = state(i);
            _tiersById[tier.TierId] = tier;
            _tierStates[i] = (int)tier.TierState;
        }
    }

    private void SetState(JourneyOfferTierData tier, JourneyOfferTierState state)
    {
        tier.TierState = state;
        _tierStates[tier.Index] = (int)state;
    }

    private void Save() => TiersStateDB.SetValue(JsonConvert.SerializeObject(_tierStates));

    private JourneySystem Journey => _journeyOfferSystem ?? throw new InvalidOperationException("[JourneyOffer] The tier system is not bound to its journey.");
}
