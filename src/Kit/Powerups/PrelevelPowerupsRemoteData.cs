using QVKit.RemoteConfig;

namespace QVKit.Powerups;

/// <summary>The "PrelevelPowerup_Configs" record: one entry per power-up, each with both price sheets.</summary>
public sealed class PrelevelPowerupsRemoteData : BaseRemoteData
{
    /// <summary>
    /// An entry that lacks either sheet or any field of one, or holds a bad value, is skipped and logged, so that
    /// power-up keeps its sheets: a partial entry never makes a power-up free.
    /// </summary>
    [SkipIncompleteEntries]
    public List<PowerupTypesData> PowerupTypesData { get; set; } = [];

    /// <summary>The payload check: amounts and prices are never negative.</summary>
    public static string? Check(string path, object? value) => (path[(path.LastIndexOf('.') + 1)..], value) switch
    {
        (nameof(BasePowerupData.Cost) or nameof(BasePowerupData.AmountOnRV) or nameof(BasePowerupData.AmountOnCoins), int amount) when amount < 0 =>
            $"expected a whole number of at least 0, not {amount}",
        _ => null,
    };
}

/// <summary>One power-up's sheets in the remote record, named by the text of its kind.</summary>
public sealed class PowerupTypesData
{
    public string PowerupTypes { get; set; } = string.Empty;

    public BasePowerupData NonPayerPowerupData { get; set; } = new();

    public BasePowerupData PayerPowerupData { get; set; } = new();
}
