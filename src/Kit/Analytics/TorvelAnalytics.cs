/*
 * Turns game events into JSON records and appends them to the publisher's event file. Most entry
 * points name an event and pass key and value pairs to Send, the mission events by way of Mission,
 * which adds their common fields. Send adds the time, build version and player level, so
 * SetPlayerLevel and SetBuildVersion must run before the events that should carry their values.
 * UiInteraction goes through PublisherEventLog instead, and AbCohort stores its assignment in
 * memory without appending a line.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using Platform.Publisher;
using QVKit.Publisher;

namespace QVKit.Analytics;

/// <summary>
/// The publisher analytics' entry points. Every event is one JSON line in <see cref="PublisherEventLog.FileName"/>:
/// its name, time, the global event data and its parameters. Arguments are turned into JSON when the entry point is
/// called, so a caller changing its dictionary or records afterwards does not change what was reported.
/// </summary>
public static partial class TorvelAnalytics
{
    /// <summary>
    /// Keys are compared ordinally, so experiment names that differ in case are separate
    /// experiments.
    /// </summary>
    private static readonly RuntimeLocal<Dictionary<string, JArray>> _cohorts = new(() => new(StringComparer.Ordinal));
    /// <summary>
    /// Null until SetPlayerLevel is called, which lets Send tell an unset level from level 0.
    /// </summary>
    private static readonly RuntimeLocal<int?> _playerLevel = new();
    /// <summary>
    /// Null until SetBuildVersion is called; Send uses BuildInfo.Version meanwhile.
    /// </summary>
    private static readonly RuntimeLocal<string?> _buildVersion = new();

    /// <summary>The experiments assigned so far (the first assignment of an experiment stays).</summary>
    public static IReadOnlyDictionary<string, JArray> Cohorts => _cohorts.Value;

    public static void SetPlayerLevel(int playerLevel) => _playerLevel.Value = playerLevel;

    public static void SetBuildVersion(string buildVersion)
    {
        _buildVersion.Value = buildVersion;
        // UiInteraction lines are made by PublisherEventLog and not by Send, so the version has to
        // be handed to both.
        PublisherEventLog.SetBuildVersion(buildVersion);
    }

    /// <summary>
    /// Stores an array holding the cohort and, when extra data is given, an object after it: cohort
    /// "B" with extra source = "menu" becomes ["B", {"source": "menu"}].
    /// </summary>
    public static void AbCohort(string? experimentName, string? experimentCohort, IDictionary<string, object?>? extra = null)
    {
        // A missing name or cohort is logged and dropped without an exception. When both are
        // missing, the message names experimentName.
        if (string.IsNullOrEmpty(experimentName) || string.IsNullOrEmpty(experimentCohort))
        {
            Log.Error("AbCohort: " + (string.IsNullOrEmpty(experimentName) ? "experimentName" : "experimentCohort") + " cannot be null or empty");
            return;
        }
        // A repeated assignment is ignored without a log entry, even when its cohort differs.
        // ClearAbCohort must remove the old one before a new one can take its place.
        if (_cohorts.Value.ContainsKey(experimentName))
        {
            return;
        }
        var entry = new JArray(experimentCohort);
        if (extra is not null)
        {
            // The extra data is copied to JSON here, so later changes to the caller's dictionary
            // do not reach the stored cohort.
            entry.Add(Snapshot(extra));
        }
        _cohorts.Value[experimentName] = entry;
    }

    /// <summary>
    /// Removing an experiment that was not assigned does nothing.
    /// </summary>
    public static void ClearAbCohort(string experimentName) => _cohorts.Value.Remove(experimentName);

    /// <summary>Forgets the cohorts and the global event data (a fresh process).</summary>
    public static void Reset()
    {
        // Empties the dictionary in place, so a reference obtained earlier from Cohorts becomes
        // empty as well.
        _cohorts.Value.Clear();
        _playerLevel.Value = null;
        _buildVersion.Value = null;
    }

    public static void UiInteraction(string uiAction, string uiName, string uiLocation, string uiType, IDictionary<string, object?>? extra = null) =>
        PublisherEventLog.UiInteraction(uiAction, uiName, uiLocation, uiType, extra is null ? null : Snapshot(extra));

    /// <summary>
    /// The type is written as the enum member's name, so renaming a member changes the reported
    /// value.
    /// </summary>
    public static void ErrorEvent(ErrorEventType errorType, string message, IDictionary<string, object?>? extra = null) =>
        Send("ErrorEvent", extra, ("error_type", errorType.ToString()), ("message", message));

    public static void DebugEvent(string message, IDictionary<string, object?>? extra = null) => Send("DebugEvent", extra, ("message", message));

    /// <summary>A new dictionary: a copy of the extra data (or none) marked as fired by the game itself.</summary>
    public static Dictionary<string, object?> AddAutoFired(IDictionary<string, object?>? extra)
    {
        var data = extra is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(extra);
        // Set by indexer after the copy, so it replaces an auto_fired entry in the extra data; the
        // caller's dictionary stays as it was.
        data["auto_fired"] = true;
        return data;
    }

    /// <summary>An exchange inside the game: a transaction with no product and no transaction identifier.</summary>
    public static void Economy(string transactionName, Product spent, Product received, string placement, IDictionary<string, object?>? extra = null) =>
        Send("Economy", extra, ("transaction", new Transaction(transactionName, spent, received)), ("placement", placement));

    /// <summary>
    /// Packs the loose arguments into a Transaction and calls the other overload, so both produce
    /// the same parameters.
    /// </summary>
    public static void InAppPurchase(string purchaseName, Product spentProducts, Product receivedProducts, string productID, string transactionID,
        string placement, ReceiptStatus receiptStatus, bool isTestPurchase, IDictionary<string, object?>? extra = null) =>
        InAppPurchase(new Transaction(purchaseName, spentProducts, receivedProducts, productID, transactionID), placement, receiptStatus, isTestPurchase, extra);

    /// <summary>
    /// The receipt status is written by name. The test flag is a plain bool, so false is written
    /// too and not dropped as a null would be.
    /// </summary>
    public static void InAppPurchase(Transaction transaction, string placement, ReceiptStatus receiptStatus, bool isTestPurchase, IDictionary<string, object?>? extra = null) =>
        Send("InAppPurchase", extra, ("transaction", transaction), ("placement", placement), ("receipt_status", receiptStatus.ToString()),
            ("is_test_purchase", isTestPurchase));

    public static void ItemCollected(Reward reward, IDictionary<string, object?>? extra = null) =>
        Send("ItemCollected", extra, ("reward", reward));

    /// <summary>
    /// The mission identifier is text here, whereas the mission events below write it as a number.
    /// </summary>
    public static void PowerUpUsed(string missionID, string missionType, int missionAttempt, string powerUpName, string missionName, IDictionary<string, object?>? extra = null) =>
        Send("PowerUpUsed", extra, ("mission_id", missionID), ("mission_type", missionType), ("mission_attempt", missionAttempt),
            ("power_up_name", powerUpName), ("mission_name", missionName));

    public static void MissionStarted(string missionType, string missionName, int missionID, int? missionAttempt, IDictionary<string, object?>? extra = null, bool? isGamePlay = null) =>
        Mission("MissionStarted", missionType, missionName, missionID, missionAttempt, extra, isGamePlay);

    public static void MissionAbandoned(string missionType, string missionName, int missionID, int? missionAttempt, IDictionary<string, object?>? extra = null, bool? isGamePlay = null) =>
        Mission("MissionAbandoned", missionType, missionName, missionID, missionAttempt, extra, isGamePlay);

    /// <summary>
    /// Without a reward the value is null and Send leaves the key out; the optional fail reason and
    /// step name of the sibling events work the same way.
    /// </summary>
    public static void MissionCompleted(string missionType, string missionName, int missionID, int? missionAttempt, IDictionary<string, object?>? extra = null, Reward? reward = null, bool? isGamePlay = null) =>
        Mission("MissionCompleted", missionType, missionName, missionID, missionAttempt, extra, isGamePlay, ("reward", reward));

    public static void MissionFailed(string missionType, string missionName, int missionID, int? missionAttempt, IDictionary<string, object?>? extra = null, string? failReason = null, bool? isGamePlay = null) =>
        Mission("MissionFailed", missionType, missionName, missionID, missionAttempt, extra, isGamePlay, ("fail_reason", failReason));

    public static void MissionStep(string missionType, string missionName, int missionID, int? missionAttempt, IDictionary<string, object?>? extra = null, Reward? reward = null, string? stepName = null, bool? isGamePlay = null) =>
        Mission("MissionStep", missionType, missionName, missionID, missionAttempt, extra, isGamePlay, ("reward", reward), ("step_name", stepName));

    /// <summary>
    /// Puts the fields shared by the mission events first and the event's own ones after them. With
    /// a null attempt, game-play flag and fail reason, MissionFailed writes just the type, name and
    /// identifier as parameters.
    /// </summary>
    private static void Mission(string name, string missionType, string missionName, int missionID, int? missionAttempt,
        IDictionary<string, object?>? extra, bool? isGamePlay, params (string Key, object? Value)[] more)
    {
        var parameters = new List<(string, object?)>
        {
            ("mission_type", missionType), ("mission_name", missionName), ("mission_id", missionID),
            ("mission_attempt", missionAttempt), ("is_game_play", isGamePlay),
        };
        parameters.AddRange(more);
        Send(name, extra, [.. parameters]);
    }

    /// <summary>Builds the line at once (the snapshot) and appends it.</summary>
    private static void Send(string name, IDictionary<string, object?>? extra, params (string Key, object? Value)[] parameters)
    {
        var record = new JObject
        {
            ["event"] = name,
            ["time"] = Runtime.Current.TimeSource.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["build_version"] = _buildVersion.Value ?? BuildInfo.Version,
        };
        // Tests for a value and not for a positive number, so a level of 0 is still reported.
        if (_playerLevel.Value is { } level)
        {
            record["user_level"] = level;
        }
        foreach (var (key, value) in parameters)
        {
            // Null parameters are omitted, unlike null entries in the extra data, which Snapshot
            // keeps as JSON null.
            if (value is not null)
            {
                record[key] = JToken.FromObject(value);
            }
        }
        if (extra is not null)
        {
            // Nested under its own key, so an extra entry named like a parameter cannot overwrite
            // it.
            record["extra"] = Snapshot(extra);
        }
        // Appending comes last: if a value cannot be converted to JSON, the exception leaves the
        // method before anything is written.
        new JsonLinesFile(PublisherEventLog.FilePath).Append(record);
    }

    /// <summary>
    /// Converts each value right away, so the result no longer depends on the caller's objects.
    /// Null values stay as explicit JSON nulls.
    /// </summary>
    private static JObject Snapshot(IDictionary<string, object?> data)
    {
        var snapshot = new JObject();
        foreach (var (key, value) in data)
        {
            snapshot[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        }
        return snapshot;
    }
}
