using Engine.Assets;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// The battle pass's settings: the shared event settings, the bank (points per step, coins per step, cap in coins)
/// and a tier config for every month (the event refuses an asset that lacks one).
/// </summary>
public sealed class BattlePassConfigs : BaseLiveOpsConfigs
{
    [Serialized]
    private int _bankTarget;

    [Serialized]
    private int _bankIncreament;

    [Serialized]
    private int _bankLimit;

    [Serialized]
    private int _increaseInMaxLives;

    private Dictionary<Month, BattlePassSeasonalTierConfig> _seasonalTierData = [];

    public BattlePassSeasonalTierConfig[] SeasonalTierConfigs { get; set; } = [];

    /// <summary>The month configs by month; of two for one month the later wins.</summary>
    public IReadOnlyDictionary<Month, BattlePassSeasonalTierConfig> SeasonalTierData => _seasonalTierData;

    public int BankTarget { get => _bankTarget; set => _bankTarget = value; }

    public int BankIncreament { get => _bankIncreament; set => _bankIncreament = value; }

    public int BankLimit { get => _bankLimit; set => _bankLimit = value; }

    /// <summary>Carried; nothing reads it.</summary>
    public int IncreaseInMaxLives => _increaseInMaxLives;

    /// <summary>Builds the month table; tests that set <see cref="SeasonalTierConfigs"/> in code call it too.</summary>
    public void BuildSeasonalTierData()
    {
        _seasonalTierData = [];
        foreach (var config in SeasonalTierConfigs)
        {
            _seasonalTierData[config.Month] = config;
        }
    }

    /// <summary>The month that has no tier config (or none with a tier), or null when every month has one.</summary>
    public Month? MissingMonth()
    {
        foreach (var month in Enum.GetValues<Month>())
        {
            if (!_seasonalTierData.TryGetValue(month, out var config) || config.TiersData.Length == 0)
            {
                return month;
            }
        }
        return null;
    }

    public BattlePassSeasonalTierConfig TierConfig(Month month) =>
        _seasonalTierData.TryGetValue(month, out var config)
            ? config
            : throw new InvalidOperationException($"[BattlePass] No tier config for {month}.");
}
