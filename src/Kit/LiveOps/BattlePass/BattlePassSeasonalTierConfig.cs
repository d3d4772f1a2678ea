using Engine.Assets;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.BattlePass;

/// <summary>One month's tiers. Only tiers 0 .. <see cref="NumberOfTiers"/> are in play; later entries are ignored.</summary>
public sealed class BattlePassSeasonalTierConfig
{
    [Serialized]
    private int _totalNumberOfTiers;

    public Month Month { get; set; }

    public TierData[] TiersData { get; set; } = [];

    public int TotalNumberOfTiers { get => _totalNumberOfTiers; set => _totalNumberOfTiers = value; }

    /// <summary>The index of the last tier in play.</summary>
    public int NumberOfTiers => Math.Clamp(_totalNumberOfTiers, 0, Math.Max(0, TiersData.Length - 1));
}
