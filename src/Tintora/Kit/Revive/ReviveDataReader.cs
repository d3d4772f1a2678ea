/*
 * Copies revive settings from a JSON tree into an existing record, changing it in place. Populate
 * walks the top-level keys and hands nested objects to ReadSegment, which passes the ad rule on to
 * ReadRewardedAd. At the leaves, small typed readers check a token and call the given setter only
 * once it has passed; otherwise Refuse logs it and the setter never runs. A path string grows
 * along the way, so a log line names the exact key.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.UserDecision;

namespace QVKit.Revive;

/// <summary>
/// Reads a "Revive_Configs" payload over the current records one key at a time. A value of the wrong kind or out of
/// range (a negative count, an empty or negative price list, an unknown metric) is logged and leaves that value as it
/// was, so one bad value never wipes the others; unknown keys are skipped. Main thread.
/// </summary>
public static class ReviveDataReader
{
    /// <summary>Fills <paramref name="record"/>; false (logged) when the payload is not a JSON object.</summary>
    public static bool Populate(ReviveRemoteData record, JToken? payload, string owner)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (payload is not JObject entries)
        {
            Log.Warning($"{owner}: the payload is not a JSON object ({payload?.Type.ToString() ?? "nothing"}); it is ignored.");
            return false;
        }
        foreach (var property in entries.Properties())
        {
            var at = $"{owner}: {property.Name}";
            // Keys match by exact case, and nameof ties them to the C# property names: renaming a
            // property also changes the JSON key that is read.
            switch (property.Name)
            {
                case nameof(ReviveRemoteData.UserTag):
                    ReadText(property.Value, at, v => record.UserTag = v);
                    break;
                case nameof(ReviveRemoteData.ExperimentName):
                    ReadText(property.Value, at, v => record.ExperimentName = v);
                    break;
                case nameof(ReviveRemoteData.AllowsRuntimeOverride):
                    ReadBool(property.Value, at, v => record.AllowsRuntimeOverride = v);
                    break;
                case nameof(ReviveRemoteData.NonPayerReviveData):
                    ReadSegment(property.Value, record.NonPayerReviveData, at);
                    break;
                case nameof(ReviveRemoteData.PayerReviveData):
                    ReadSegment(property.Value, record.PayerReviveData, at);
                    break;
            }
        }
        // True means only that the payload was an object; values inside it may still have been
        // refused.
        return true;
    }

    /// <summary>The problem with a price list, or null when it can be used: at least one price, none negative.</summary>
    public static string? CheckCost(int[]? cost) => cost switch
    {
        null or [] => "needs at least one price",
        _ when cost.Any(c => c < 0) => "has a negative price",
        _ => null,
    };

    /// <summary>
    /// Writes straight into the given segment, so keys absent from the payload keep their present
    /// values. Paths are joined with a dot: a bad price list for payers is logged under "owner:
    /// PayerReviveData.Cost".
    /// </summary>
    private static void ReadSegment(JToken token, ReviveData data, string owner)
    {
        if (token is not JObject entries)
        {
            Refuse(owner, "expected an object", token);
            return;
        }
        foreach (var property in entries.Properties())
        {
            var at = $"{owner}.{property.Name}";
            switch (property.Name)
            {
                case nameof(ReviveData.ReviveReward):
                    ReadCount(property.Value, at, v => data.ReviveReward = v);
                    break;
                case nameof(ReviveData.NumberOfFreeRevives):
                    ReadCount(property.Value, at, v => data.NumberOfFreeRevives = v);
                    break;
                case nameof(ReviveData.FreeRevivesTillLevel):
                    ReadCount(property.Value, at, v => data.FreeRevivesTillLevel = v);
                    break;
                case nameof(ReviveData.RevivesPerLevelOnRv):
                    ReadCount(property.Value, at, v => data.RevivesPerLevelOnRv = v);
                    break;
                case nameof(ReviveData.IsHoldToSeeBoardEnabled):
                    ReadBool(property.Value, at, v => data.IsHoldToSeeBoardEnabled = v);
                    break;
                case nameof(ReviveData.Cost):
                    ReadCost(property.Value, at, v => data.Cost = v);
                    break;
                case nameof(ReviveData.RewardedAdConfig):
                    ReadRewardedAd(property.Value, data, at);
                    break;
            }
        }
    }

    private static void ReadRewardedAd(JToken token, ReviveData data, string owner)
    {
        // Eligibility is the one key read from the ad config. An object without it is left
        // quietly, while an explicit JSON null still counts as present and is refused further down
        // as a non-object.
        if (token is not JObject config || config[nameof(Ads.RewardedAdConfig.Eligibility)] is not { } eligibility)
        {
            if (token is not JObject)
            {
                Refuse(owner, "expected an object", token);
            }
            return;
        }
        if (eligibility is not JObject rule)
        {
            Refuse(owner + ".Eligibility", "expected an object", eligibility);
            return;
        }
        // This is the record's own rule object, so the setters below take effect at once, each
        // independently of the others.
        var target = data.RewardedAdConfig.Eligibility;
        foreach (var property in rule.Properties())
        {
            var at = $"{owner}.Eligibility.{property.Name}";
            switch (property.Name)
            {
                case nameof(target.CanShow):
                    ReadBool(property.Value, at, v => target.CanShow = v);
                    break;
                case nameof(target.UnlockCount):
                    ReadCount(property.Value, at, v => target.UnlockCount = v);
                    break;
                case nameof(target.MetricMode):
                    ReadMetric(property.Value, at, v => target.MetricMode = v);
                    break;
            }
        }
    }

    private static void ReadCost(JToken token, string owner, Action<int[]> set)
    {
        // The list is taken whole or not at all: [100, 2.5] is refused rather than cut to [100].
        // An empty array passes this test and is caught by CheckCost.
        if (token is not JArray items || items.Any(i => !IsWhole(i)))
        {
            Refuse(owner, "expected an array of whole numbers", token);
            return;
        }
        var cost = items.Select(i => i.Value<int>()).ToArray();
        if (CheckCost(cost) is { } problem)
        {
            Refuse(owner, problem, token);
            return;
        }
        set(cost);
    }

    private static void ReadCount(JToken token, string owner, Action<int> set)
    {
        // The order matters: IsWhole rules out text, fractions and numbers too large for an int
        // before the conversion runs. Zero is accepted.
        if (!IsWhole(token) || token.Value<int>() < 0)
        {
            Refuse(owner, "expected a whole number of at least 0", token);
            return;
        }
        set(token.Value<int>());
    }

    private static void ReadBool(JToken token, string owner, Action<bool> set)
    {
        // No conversion is attempted, so the text "true" and the number 1 are both refused.
        if (token.Type != JTokenType.Boolean)
        {
            Refuse(owner, "expected true or false", token);
            return;
        }
        set(token.Value<bool>());
    }

    private static void ReadText(JToken token, string owner, Action<string> set)
    {
        // A JSON null has its own token type and is refused here, which is why the value can be
        // treated as non-null below. An empty text is accepted.
        if (token.Type != JTokenType.String)
        {
            Refuse(owner, "expected a text", token);
            return;
        }
        set(token.Value<string>()!);
    }

    private static void ReadMetric(JToken token, string owner, Action<AdMetricMode> set)
    {
        // A metric may come as a name or a number. The name must match exactly, case included;
        // checking it against the list first also keeps out texts such as "1", which Enum.Parse
        // alone would accept.
        if (token.Type == JTokenType.String && Enum.GetNames<AdMetricMode>().Contains(token.Value<string>(), StringComparer.Ordinal))
        {
            set(Enum.Parse<AdMetricMode>(token.Value<string>()!));
            return;
        }
        // A number counts only if the enum defines a member with that value, as a plain cast would
        // let any int through.
        if (IsWhole(token) && Enum.IsDefined((AdMetricMode)token.Value<int>()))
        {
            set((AdMetricMode)token.Value<int>());
            return;
        }
        Refuse(owner, "unknown metric", token);
    }

    /// <summary>
    /// Json.NET parses integers as long and larger ones as BigInteger, which fails the pattern. The
    /// range test then makes the later int conversions fit: 2147483647 passes, 2147483648 does not,
    /// and 3.0 is a float token, so it fails too.
    /// </summary>
    private static bool IsWhole(JToken token) =>
        token is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue;

    /// <summary>
    /// Objects and arrays are logged by kind alone, which keeps the line short; simple values are
    /// printed as JSON, so a text shows its quotes. An empty price list ends as "needs at least one
    /// price, not array; the value is kept."
    /// </summary>
    private static void Refuse(string owner, string problem, JToken token) =>
        Log.Warning($"{owner}: {problem}, not {(token.Type is JTokenType.Object or JTokenType.Array ? token.Type.ToString().ToLowerInvariant() : token.ToString(Formatting.None))}; the value is kept.");
}
