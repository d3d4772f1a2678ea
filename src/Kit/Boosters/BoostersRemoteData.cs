using QVKit.RemoteConfig;

namespace QVKit.Boosters;

/// <summary>The "Boosters_Configs" record: one entry per booster, each with both price sheets.</summary>
public sealed class BoostersRemoteData : BaseRemoteData
{
    /// <summary>
    /// An entry that lacks a sheet field or holds a bad value is skipped, so that booster keeps its sheets: a partial
    /// entry never makes a booster free or unlocks it early.
    /// </summary>
    [SkipIncompleteEntries]
    public BoosterData[] BoosterData { get; set; } = [];

    /// <summary>The payload check: amounts and prices are never negative.</summary>
    public static string? Check(string path, object? value) => (path[(path.LastIndexOf('.') + 1)..], value) switch
    {
        (nameof(BaseBoosterData.Cost) or nameof(BaseBoosterData.AmountOnRv) or nameof(BaseBoosterData.AmountOnCoins)
            or nameof(BaseBoosterData.CostPerBooster), int amount) when amount < 0 => $"expected a whole number of at least 0, not {amount}",
        _ => null,
    };
}

/// <summary>One booster's sheets in the remote record, named by the type's value name.</summary>
public sealed class BoosterData
{
    public BoosterType BoosterType { get; set; }

    public BaseBoosterData NonPayerBoosterData { get; set; } = new();

    public BaseBoosterData PayerBoosterData { get; set; } = new();
}
