namespace QVKit.Revive;

/// <summary>
/// What a "Revive_Configs" payload may not set although its type fits: a negative count, an empty or negative price
/// list. The payload reader keeps the value such a key had.
/// </summary>
public static class RevivePayloadCheck
{
    /// <summary>The problem with a price list, or null when it can be used: at least one price, none negative.</summary>
    public static string? CheckCost(int[]? cost) => cost switch
    {
        null or [] => "needs at least one price",
        _ when cost.Any(c => c < 0) => "has a negative price",
        _ => null,
    };

    /// <summary>The payload check of the revive record: members by their path, such as "PayerReviveData.Cost".</summary>
    public static string? Check(string path, object? value) => (path[(path.LastIndexOf('.') + 1)..], value) switch
    {
        ("Cost", int[] cost) => CheckCost(cost),
        ("ReviveReward" or "NumberOfFreeRevives" or "FreeRevivesTillLevel" or "RevivesPerLevelOnRv" or "UnlockCount", int count) when count < 0
            => $"expected a whole number of at least 0, not {count}",
        _ => null,
    };
}
