using Engine.Assets;
using QVKit.UICommon.Icons;

namespace QVKit.Rewards;

/// <summary>One entry of the reward catalogue: a reward kind's name, description and icons per screen family. Values are set in the asset.</summary>
public sealed class RewardViewDataObject
{
    [Serialized]
    private RewardType _rewardType;

    [Serialized]
    private string _name = string.Empty;

    [Serialized]
    private string _description = string.Empty;

    [Serialized]
    private List<ContextualRewardData> _rewardDataByContext = [];

    [Serialized]
    private IconKind _globalDefaultIcon = IconKind.Gift;

    public RewardViewDataObject()
    {
    }

    public RewardViewDataObject(RewardType rewardType, string name, IconKind globalDefaultIcon, params ContextualRewardData[] byContext)
    {
        _rewardType = rewardType;
        _name = name;
        _globalDefaultIcon = globalDefaultIcon;
        _rewardDataByContext = [.. byContext];
    }

    public RewardType RewardType => _rewardType;

    public string Name => _name ?? string.Empty;

    public string Description => _description ?? string.Empty;

    public IconKind GlobalDefaultIcon => _globalDefaultIcon;

    /// <summary>
    /// The icon for <paramref name="amount"/> in <paramref name="context"/>: the first tier whose range holds it, the
    /// last tier when none does, the global default when the context has no tiers.
    /// </summary>
    public IconKind GetRewardSprite(float amount, RewardContext context)
    {
        var data = _rewardDataByContext?.FirstOrDefault(d => d is not null && d.Context == context);
        if (data?.Tiers is not { Count: > 0 } tiers)
        {
            return _globalDefaultIcon;
        }
        foreach (var tier in tiers)
        {
            if (tier?.RewardRange?.Contains(amount) == true)
            {
                return tier.Icon;
            }
        }
        return tiers[^1]?.Icon ?? _globalDefaultIcon;
    }
}
