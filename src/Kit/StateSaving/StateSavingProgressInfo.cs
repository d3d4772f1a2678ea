using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Utils;

namespace QVKit.StateSaving;

/// <summary>
/// When this device last fetched and saved its state, kept as one compact JSON object in a persisted text (written
/// through the variable, so the cloud write gate holds for it too). All times are UTC epoch seconds; 0 is never.
/// </summary>
public sealed class StateSavingProgressInfo
{
    private DBString _saveString;

    public StateSavingProgressInfo(DBString saveString) => _saveString = saveString;

    public long LastFetchTime { get; private set; }

    public long LastFullFetchTime { get; private set; }

    public bool IsStateRecoveredInTheCurrentInstall { get; private set; }

    public long LastSaveTime { get; private set; }

    public long LastFullSaveTime { get; private set; }

    public void SetSavingString(DBString saveString) => _saveString = saveString;

    /// <summary>The record stored in <paramref name="saveString"/>; a new one when it holds nothing or no such record.</summary>
    public static StateSavingProgressInfo Read(DBString saveString)
    {
        var info = new StateSavingProgressInfo(saveString);
        var text = saveString.Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            return info;
        }
        try
        {
            if (JToken.Parse(text) is JObject stored)
            {
                info.LastFetchTime = stored.Value<long?>("_lastFetchTime") ?? 0;
                info.LastFullFetchTime = stored.Value<long?>("_lastFullFetchTime") ?? 0;
                info.IsStateRecoveredInTheCurrentInstall = stored.Value<bool?>("_isStateRecoveredInTheCurrentInstall") ?? false;
                info.LastSaveTime = stored.Value<long?>("LastSaveTime") ?? 0;
                info.LastFullSaveTime = stored.Value<long?>("LastFullSaveTime") ?? 0;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            // Only this system writes the record; a damaged one counts as no saves yet, so the next save is full.
            Engine.Logging.Log.Warning("[StateSavingSystem] The saving progress record cannot be read; it starts anew.");
            return new StateSavingProgressInfo(saveString);
        }
        return info;
    }

    public string ToJson() => new JObject
    {
        ["_lastFetchTime"] = LastFetchTime,
        ["_lastFullFetchTime"] = LastFullFetchTime,
        ["_isStateRecoveredInTheCurrentInstall"] = IsStateRecoveredInTheCurrentInstall,
        ["LastSaveTime"] = LastSaveTime,
        ["LastFullSaveTime"] = LastFullSaveTime,
    }.ToString(Formatting.None);

    public void SaveProgressInfo() => _saveString.SetValue(ToJson());

    public void UpdateSavingProgress(bool isFullSave)
    {
        LastSaveTime = TimeUtility.CurrentEpochTime();
        if (isFullSave)
        {
            LastFullSaveTime = LastSaveTime;
        }
        SaveProgressInfo();
    }

    public void UpdateFetchingProgress(bool isFullFetch)
    {
        LastFetchTime = TimeUtility.CurrentEpochTime();
        if (isFullFetch)
        {
            LastFullFetchTime = LastFetchTime;
            IsStateRecoveredInTheCurrentInstall = true;
        }
        SaveProgressInfo();
    }
}
