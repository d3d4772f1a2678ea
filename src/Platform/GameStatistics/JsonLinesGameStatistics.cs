/*
 * Turns each statistics event into one JSON object and appends it to a file in the data folder.
 * The event methods only gather their own fields; Write then adds the kind and the time and hands
 * the record to the file. Initialize has to come first, because Write discards records until the
 * flag it sets is true.
 */
using Engine.Timing;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace Platform.GameStatistics;

/// <summary>The desktop's game-statistics SDK: every event a JSON line in game-statistics.jsonl; events before start are dropped.</summary>
public sealed class JsonLinesGameStatistics : IGameStatistics
{
    public const string FileName = "game-statistics.jsonl";

    private readonly JsonLinesFile _file;
    private readonly ITimeSource _time;

    public JsonLinesGameStatistics(string dataDirectory, ITimeSource time)
    {
        _file = new JsonLinesFile(Path.Combine(dataDirectory, FileName));
        _time = time;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // A repeated call does nothing, so one instance writes a single start line.
        if (!IsInitialized)
        {
            // Set before the write: Write checks this flag, and in the other order the start line
            // itself would be dropped.
            IsInitialized = true;
            Write("start", new JObject());
        }
    }

    /// <summary>
    /// A null score stays in the record as a JSON null, so the key is present either way.
    /// </summary>
    public void ProgressionEvent(string status, string progression, int? score = null) =>
        Write("progression", new JObject { ["status"] = status, ["progression"] = progression, ["score"] = score });

    public void DesignEvent(string eventName, float? value = null) =>
        Write("design", new JObject { ["event"] = eventName, ["value"] = value });

    public void AdEvent(string action, string adType, string sdkName, string placement) =>
        Write("ad", new JObject { ["action"] = action, ["adType"] = adType, ["sdk"] = sdkName, ["placement"] = placement });

    /// <summary>The receipt and its signature are proofs of purchase: the file keeps only their fingerprints.</summary>
    public void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Write("business", new JObject
        {
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
            ["cartType"] = cartType,
            ["receiptSha256"] = Fingerprint(receipt),
            ["signatureSha256"] = Fingerprint(signature),
        });

    public void ResourceEvent(string flowType, string currency, float amount, string itemType, string itemId) =>
        Write("resource", new JObject { ["flowType"] = flowType, ["currency"] = currency, ["amount"] = amount, ["itemType"] = itemType, ["itemId"] = itemId });

    /// <summary>
    /// SHA-256 of the UTF-8 text as 64 lower-case hex digits; equal texts give equal fingerprints,
    /// so repeated receipts can still be matched. Null or empty text gives null rather than a hash.
    /// </summary>
    private static string? Fingerprint(string? text) => string.IsNullOrEmpty(text)
        ? null
        : Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    private void Write(string kind, JObject record)
    {
        if (!IsInitialized)
        {
            return;
        }
        // Changes the passed record, so callers hand over a new object for each event.
        record["kind"] = kind;
        // The round-trip format has a fixed width with seven fractional digits, so sorting these
        // UTC times as text also sorts them by time.
        record["time"] = _time.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        _file.Append(record);
    }
}
