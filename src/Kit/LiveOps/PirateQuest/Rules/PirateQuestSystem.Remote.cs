using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestSystem
{
    private PirateQuestRemoteData? _pirateQuestRemoteData;

    /// <summary>The remote record in use: the stored one, or the settings' until a delivery.</summary>
    public PirateQuestRemoteData PirateQuestRemoteData
    {
        get
        {
            if (_pirateQuestRemoteData is null)
            {
                InitializeDefaultValues();
            }
            return _pirateQuestRemoteData!;
        }
    }

    public override bool CanAcceptRuntimeUpdates => _pirateQuestRemoteData?.AllowsRuntimeOverride ?? false;

    /// <summary>Pre-initialisation: the stored record applied to the settings, or a record built from them.</summary>
    public override void InitializeDefaultValues()
    {
        BindCompanions();
        if (!TryLoadPersistedRemoteData())
        {
            _pirateQuestRemoteData = BuildRemoteDataFromSettings();
        }
        SetRemoteData(_pirateQuestRemoteData!);
    }

    /// <summary>
    /// The stored record, applied at once with no deferral. None stored, or a stored text that is not a JSON object
    /// (logged once), counts as nothing stored.
    /// </summary>
    private bool TryLoadPersistedRemoteData()
    {
        var json = RemoteDataDB.Value;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }
        var record = new PirateQuestRemoteData();
        if (!PayloadReader.Populate(record, json, $"[LiveOps] {Topic} (stored record)"))
        {
            return false;
        }
        _pirateQuestRemoteData = record;
        var settings = PirateQuestConfigs;
        settings.UnlockingLevel = record.UnlockingLevel;
        settings.IsEnabled = record.IsEnabled;
        settings.CanPlayCatchupAnimation = record.CanPlayCatchupAnimation;
        record.PirateQuestAutoShowConfig?.ParseConfig(settings.PirateQuestAutoShowConfig);
        record.PirateQuestCheckpointConfig?.ParseConfig(settings.PirateQuestCheckpointData);
        ApplyRemoteLevels();
        ApplyCrowdAndPrize(record);
        return true;
    }

    private PirateQuestRemoteData BuildRemoteDataFromSettings()
    {
        var settings = PirateQuestConfigs;
        var record = new PirateQuestRemoteData
        {
            UnlockingLevel = settings.UnlockingLevel,
            IsEnabled = settings.IsEnabled,
            PirateQuestCheckpointConfig = new RemotePirateQuestCheckpointData(settings.PirateQuestCheckpointData),
            PirateQuestAutoShowConfig = new RemotePirateQuestAutoShowConfig(settings.PirateQuestAutoShowConfig),
            MaxPlayersCount = settings.MaxPlayersCount,
            MinPlayersCount = settings.MinPlayersCount,
            CanPlayCatchupAnimation = settings.CanPlayCatchupAnimation,
            RewardAmount = settings.RewardAmount,
        };
        record.SetLevelsFromLocal(settings.PirateQuestLevels);
        return record;
    }

    /// <summary>
    /// A delivery: merged over the record (each rule object replaced whole), the unlock level, enabled flag, catch-up
    /// and auto-show rule applied at once; the path, rules, crowd and prize wait while a run is on or its prize waits.
    /// </summary>
    public override void OnConfigUpdate(JToken payload)
    {
        var record = PirateQuestRemoteData;
        if (payload is not JObject entries)
        {
            PayloadReader.Populate(record, payload, $"[LiveOps] {Topic}");
            return;
        }
        var (totalBefore, checkpointsBefore) = (record.TotalLevels, record.PirateQuestCheckpoints?.ToList() ?? []);
        ResetRemoteLevelPayload();
        if (entries["PirateQuestCheckpointConfig"] is JObject)
        {
            record.PirateQuestCheckpointConfig = null;
        }
        if (entries["PirateQuestAutoShowConfig"] is JObject)
        {
            record.PirateQuestAutoShowConfig = null;
        }
        PayloadReader.Populate(record, entries, $"[LiveOps] {Topic}");
        KeepPathOfRefusedDelivery(entries, record, totalBefore, checkpointsBefore);
        var settings = PirateQuestConfigs;
        settings.UnlockingLevel = record.UnlockingLevel;
        settings.IsEnabled = record.IsEnabled;
        settings.CanPlayCatchupAnimation = record.CanPlayCatchupAnimation;
        if (record.PirateQuestAutoShowConfig?.ParseConfig(settings.PirateQuestAutoShowConfig) != true)
        {
            Log.Warning($"{LiveOpsType}_System: failed to parse remote pirateQuestAutoShowConfig, skipping update.");
        }
        CheckAvailability();
        if ((LiveOpsStates)StateDB.Value is LiveOpsStates.Reward or LiveOpsStates.InProgress)
        {
            _hasPendingConfigUpdate = true;
            return;
        }
        ApplyPendingConfigs();
    }

    /// <summary>The rules, path, crowd and prize of the record into the settings, then the record stored.</summary>
    public void ApplyPendingConfigs()
    {
        _hasPendingConfigUpdate = false;
        var record = PirateQuestRemoteData;
        if (record.PirateQuestCheckpointConfig?.ParseConfig(PirateQuestConfigs.PirateQuestCheckpointData) != true)
        {
            Log.Warning($"{LiveOpsType}_System: failed to parse remote PirateQuestCheckpointConfig, skipping update.");
        }
        ApplyRemoteLevels();
        ApplyCrowdAndPrize(record);
        PersistRemoteData();
    }

    public void PersistRemoteData() => RemoteDataDB.SetValue(JsonConvert.SerializeObject(PirateQuestRemoteData));

    /// <summary>
    /// A delivery whose path length or checkpoint list was refused (warned by the reader) keeps the path it had: a
    /// delivery brings its own path, but never empties the one in use for a bad value.
    /// </summary>
    private void KeepPathOfRefusedDelivery(JObject entries, PirateQuestRemoteData record, int totalBefore, List<RemotePirateQuestCheckpointLevelData> checkpointsBefore)
    {
        var totalRefused = entries["TotalLevels"] is { Type: not JTokenType.Null } total
            && !(total.Type == JTokenType.Integer && (long)total == record.TotalLevels);
        var listRefused = entries["PirateQuestCheckpoints"] is JArray { Count: > 0 } && record.PirateQuestCheckpoints is not { Count: > 0 };
        if (!totalRefused && !listRefused)
        {
            return;
        }
        Log.Warning($"[LiveOps] {Topic}: the delivered path was refused ({(totalRefused ? "TotalLevels" : "PirateQuestCheckpoints")}); the path in use is kept.");
        record.TotalLevels = totalBefore;
        record.PirateQuestCheckpoints = checkpointsBefore;
    }

    /// <summary>A delivery brings its own path or none: checkpoints never add up across deliveries.</summary>
    public void ResetRemoteLevelPayload()
    {
        var record = PirateQuestRemoteData;
        record.TotalLevels = 0;
        if (record.PirateQuestCheckpoints is null)
        {
            record.PirateQuestCheckpoints = [];
        }
        else
        {
            record.PirateQuestCheckpoints.Clear();
        }
    }

    public void ApplyRemoteLevels()
    {
        if (PirateQuestRemoteData.TotalLevels > 0)
        {
            ApplyLevelsFromCheckpoints();
        }
    }

    /// <summary>
    /// A new path of <c>TotalLevels</c> plain levels with the record's checkpoints on it. An entry out of range or
    /// taken already is skipped; one whose rewards do not parse keeps the checkpoint the old path had there, if any.
    /// </summary>
    public void ApplyLevelsFromCheckpoints()
    {
        var record = PirateQuestRemoteData;
        var total = record.TotalLevels;
        var levels = new List<PirateQuestLevelData>(total);
        for (var i = 0; i < total; i++)
        {
            levels.Add(new PirateQuestLevelData { LevelId = i + 1 });
        }
        var taken = new HashSet<int>();
        foreach (var checkpoint in record.PirateQuestCheckpoints ?? [])
        {
            if (checkpoint is null)
            {
                continue;
            }
            var id = checkpoint.LevelId;
            if (id < 1 || id > total)
            {
                Log.Warning($"{LiveOpsType}_System: checkpoint LevelId {id} is outside 1..{total}, skipping.");
                continue;
            }
            if (!taken.Add(id))
            {
                Log.Warning($"{LiveOpsType}_System: duplicate checkpoint for LevelId {id}, skipping.");
                continue;
            }
            if (checkpoint.TryParseRewards(out var rewards))
            {
                levels[id - 1] = new PirateQuestLevelData { LevelId = id, IsCheckpoint = true, CheckpointId = checkpoint.CheckpointId, Rewards = rewards };
                continue;
            }
            Log.Error($"{LiveOpsType}_System: failed to parse rewards for checkpoint LevelId {id}.");
            if (TryGetLocalCheckpoint(id, out var old))
            {
                levels[id - 1] = CopyCheckpoint(old);
            }
        }
        PirateQuestConfigs.PirateQuestLevels = levels;
    }

    /// <summary>The first checkpoint of the current path with that <c>LevelId</c>.</summary>
    public bool TryGetLocalCheckpoint(int levelId, out PirateQuestLevelData level)
    {
        level = PirateQuestConfigs.PirateQuestLevels.FirstOrDefault(l => l is { IsCheckpoint: true } && l.LevelId == levelId)!;
        return level is not null;
    }

    public static PirateQuestLevelData CopyCheckpoint(PirateQuestLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new PirateQuestLevelData { LevelId = level.LevelId, IsCheckpoint = true, CheckpointId = level.CheckpointId, Rewards = CopyRewards(level.Rewards) };
    }

    public static GameReward[] CopyRewards(GameReward[]? rewards) =>
        rewards is null ? [] : [.. rewards.Select(static r => new GameReward(r.RewardType, r.Amount, r.ItemId, r.GameItemSource))];

    private void ApplyCrowdAndPrize(PirateQuestRemoteData record)
    {
        var settings = PirateQuestConfigs;
        settings.MaxPlayersCount = record.MaxPlayersCount;
        settings.MinPlayersCount = record.MinPlayersCount;
        settings.RewardAmount = record.RewardAmount;
    }
}
