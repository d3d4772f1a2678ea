/*
 * Merges a remote booster payload into an existing record, member by member. Populate handles the
 * top-level properties and passes the booster array to ReadEntries, which takes each entry through
 * three stages: SheetProblem looks for absent fields, the serializer converts the values, and
 * Invalid checks their ranges. The first failure rejects the whole entry, both sheets included,
 * and the booster's previous entry is used if there is one. Problems in the payload are logged
 * rather than thrown.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.Boosters;

/// <summary>
/// Reads a "Boosters_Configs" payload over the live record. A <c>BoosterData</c> array replaces the record's, but an
/// entry whose sheet lacks a field, holds a value of the wrong kind or a negative number is logged and keeps that
/// booster's earlier entry: a partial entry never makes a booster free or unlocks it early. Main thread.
/// </summary>
public static class BoostersRemoteReader
{
    /// <summary>
    /// Names that must be present in both sheets of an entry. A field added to BaseBoosterData is
    /// demanded from payloads only once it is listed here.
    /// </summary>
    private static readonly string[] SheetFields =
    [
        nameof(BaseBoosterData.Cost), nameof(BaseBoosterData.AmountOnRv), nameof(BaseBoosterData.AmountOnCoins),
        nameof(BaseBoosterData.UnlockingLevel), nameof(BaseBoosterData.CostPerBooster), nameof(BaseBoosterData.IsInfinite),
        nameof(BaseBoosterData.CanPurchaseFromCoins), nameof(BaseBoosterData.CanShowPurchasePopup),
        nameof(BaseBoosterData.CanForcePurchaseFromCoins), nameof(BaseBoosterData.RewardedAdConfig),
    ];

    /// <summary>The record's own JSON form: enumerations by name (numbers are read, and checked against the known values).</summary>
    public static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() },
    };

    private static readonly JsonSerializer Strict = JsonSerializer.Create(Settings);

    /// <summary>Fills <paramref name="record"/>; false (logged) when the payload is not a JSON object.</summary>
    public static bool Populate(BoostersRemoteData record, JToken? payload, string owner)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (payload is not JObject entries)
        {
            Log.Warning($"{owner}: the payload is not a JSON object ({payload?.Type.ToString() ?? "nothing"}); it is ignored.");
            return false;
        }
        foreach (var property in entries.Properties())
        {
            var value = property.Value;
            // Names match by exact case, and a property that no case names is passed over without
            // a log.
            switch (property.Name)
            {
                case nameof(BoostersRemoteData.UserTag) when value.Type == JTokenType.String:
                    record.UserTag = value.Value<string>()!;
                    break;
                case nameof(BoostersRemoteData.ExperimentName) when value.Type == JTokenType.String:
                    record.ExperimentName = value.Value<string>()!;
                    break;
                case nameof(BoostersRemoteData.AllowsRuntimeOverride) when value.Type == JTokenType.Boolean:
                    record.AllowsRuntimeOverride = value.Value<bool>();
                    break;
                case nameof(BoostersRemoteData.BoosterData) when value is JArray array:
                    // The old array is read in full before the new one replaces it, because
                    // rejected entries fall back on it.
                    record.BoosterData = ReadEntries(array, record.BoosterData, owner);
                    break;
                // Reached by a known name only when its typed case above did not match, so this
                // case must stay after them.
                case nameof(BoostersRemoteData.UserTag) or nameof(BoostersRemoteData.ExperimentName)
                    or nameof(BoostersRemoteData.AllowsRuntimeOverride) or nameof(BoostersRemoteData.BoosterData):
                    Log.Warning($"{owner}: {property.Name} has a value of the wrong kind ({value.Type}); it keeps its value.");
                    break;
            }
        }
        // True means that the payload was an object, not that each property was accepted.
        return true;
    }

    /// <summary>
    /// The payload's array decides which boosters remain. If the record holds A, B and C and the
    /// payload has a valid A and a B without Cost, the result is the new A and the old B; C is
    /// gone. An empty array empties the list, and repeated types are all kept in payload order.
    /// </summary>
    private static BoosterData[] ReadEntries(JArray array, BoosterData[] previous, string owner)
    {
        var entries = new List<BoosterData>();
        for (var i = 0; i < array.Count; i++)
        {
            var at = $"{owner}: BoosterData[{i}]";
            if (array[i] is not JObject item || item[nameof(BoosterData.BoosterType)] is not { Type: JTokenType.String } typeToken)
            {
                Log.Warning($"{at} is not an entry with a booster type name; it is skipped.");
                continue;
            }
            var type = typeToken.Value<string>()!;
            // Runs before the conversion because the serializer would leave an absent field at its
            // default without an error, for example a Cost of 0. The payer sheet is checked only
            // if the first one passes.
            var problem = SheetProblem(item, nameof(BoosterData.NonPayerBoosterData)) ?? SheetProblem(item, nameof(BoosterData.PayerBoosterData));
            BaseBoosterData? nonPayer = null;
            BaseBoosterData? payer = null;
            if (problem is null)
            {
                try
                {
                    nonPayer = item[nameof(BoosterData.NonPayerBoosterData)]!.ToObject<BaseBoosterData>(Strict);
                    payer = item[nameof(BoosterData.PayerBoosterData)]!.ToObject<BaseBoosterData>(Strict);
                }
                catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException)
                {
                    problem = "holds a value of the wrong kind (" + e.Message + ")";
                }
            }
            // The problem text completes the log sentence: a Cost of -5 is logged as "has a
            // negative Cost".
            if (problem is null && (Invalid(nonPayer!) ?? Invalid(payer!)) is { } invalid)
            {
                problem = "has " + invalid;
            }
            if (problem is not null || nonPayer is null || payer is null)
            {
                Log.Warning($"{at} ({type}) {problem}; that booster keeps its sheets.");
                // A rejected booster without an earlier entry is left out of the result.
                if (previous.FirstOrDefault(p => p.BoosterType == type) is { } kept)
                {
                    entries.Add(kept);
                }
                continue;
            }
            entries.Add(new BoosterData { BoosterType = type, NonPayerBoosterData = nonPayer, PayerBoosterData = payer });
        }
        return [.. entries];
    }

    private static string? SheetProblem(JObject item, string sheetName)
    {
        if (item[sheetName] is not JObject sheet)
        {
            return $"lacks the sheet {sheetName}";
        }
        // Only an absent key counts as missing. An explicit JSON null is a token and passes here,
        // which is why Invalid also tests RewardedAdConfig for null.
        var missing = SheetFields.Where(f => sheet[f] is null).ToList();
        return missing.Count == 0 ? null : $"lacks {string.Join(", ", missing)} in {sheetName}";
    }

    /// <summary>
    /// Returns the first fault found, or null for a usable sheet. Zero is allowed in the four
    /// numeric fields. The enumeration test is needed because the converter also reads plain
    /// numbers, including ones that no member has.
    /// </summary>
    private static string? Invalid(BaseBoosterData sheet) =>
        sheet.Cost < 0 ? "a negative " + nameof(sheet.Cost)
        : sheet.AmountOnRv < 0 ? "a negative " + nameof(sheet.AmountOnRv)
        : sheet.AmountOnCoins < 0 ? "a negative " + nameof(sheet.AmountOnCoins)
        : sheet.CostPerBooster < 0 ? "a negative " + nameof(sheet.CostPerBooster)
        : sheet.RewardedAdConfig?.Eligibility is not { } eligibility ? "no " + nameof(sheet.RewardedAdConfig)
        : !Enum.IsDefined(eligibility.MetricMode) ? "an unknown " + nameof(eligibility.MetricMode)
        : null;
}
