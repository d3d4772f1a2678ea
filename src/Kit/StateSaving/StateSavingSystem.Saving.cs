using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Utils;

namespace QVKit.StateSaving;

public abstract partial class StateSavingSystem
{
    /// <summary>Guards <see cref="_pendingCollectionsToSave"/>, <see cref="_saveRequested"/> and <see cref="_savingTask"/>.</summary>
    protected readonly object _saveLock = new();
    private readonly List<DBCollection> _pendingCollectionsToSave = [];
    private bool _saveRequested;
    private Task? _savingTask;

    /// <summary>Whether a full save (all collections) is due: by the level spacing, or when the last one is older than the hours allowed.</summary>
    public bool IsFullSaveRequired
    {
        get
        {
            if (!_IsFullSaveEnabled)
            {
                return false;
            }
            var lastFull = _infoStatus?.LastFullSaveTime ?? 0;
            return Remainder(CurrentLevelVariable.Value, _FullSaveAfterLevels) == 0
                || TimeUtility.CurrentEpochTime() - lastFull > (long)_FullSaveRequiredAfterHours * 3600;
        }
    }

    /// <summary>The level-completion save: from the start level on, every <see cref="SaveAfterEveryLevel"/> levels.</summary>
    public void SaveUserState()
    {
        if (!_sendForceSync && !_sendForcePush)
        {
            var current = CurrentLevelVariable.Value;
            var last = _dbUserStateLastSavingLevel?.Value ?? 0;
            if (last > _StartSavingFromLevel)
            {
                last -= Remainder(last - _StartSavingFromLevel, _SaveAfterEveryLevel);
            }
            if (!CanSaveState(current, current - last))
            {
                return;
            }
        }
        SaveCollection(DBCollection.UserState);
    }

    /// <summary>A full save, after every change of the purchase records.</summary>
    public void SaveIAPState() => SaveFullState();

    public bool CanSaveState(int currentLevel, int levelsPlayedSinceLastSave) =>
        currentLevel >= _StartSavingFromLevel && levelsPlayedSinceLastSave >= _SaveAfterEveryLevel;

    public void SaveCollection(DBCollection collection)
    {
        var full = IsFullSaveRequired;
        DebugLogInfo("{0}() called! for collection {1} | {2}: {3}", nameof(SaveCollection), collection, nameof(IsFullSaveRequired), full);
        if (full)
        {
            SaveFullState();
        }
        else
        {
            SaveStateAsync([collection]);
        }
    }

    public void SaveFullState()
    {
        DebugLogInfo("SaveFullState() called!");
        SaveStateAsync(_collections);
    }

    /// <summary>Queues a save and returns at once; dropped before the initial synchronisation and while a restore is pending.</summary>
    public void SaveStateAsync(IReadOnlyList<DBCollection> collections)
    {
        DebugLogInfo("{0}() | {1} | {2} = {3}", nameof(SaveStateAsync), JsonConvert.SerializeObject(collections.Select(c => c.ToString()), Formatting.Indented),
            nameof(IsFetchRequired), IsFetchRequired);
        if (!IsEnabled || IsFetchRequired || IsRestoreRequired)
        {
            return;
        }
        lock (_saveLock)
        {
            foreach (var collection in collections)
            {
                if (!_pendingCollectionsToSave.Contains(collection))
                {
                    _pendingCollectionsToSave.Add(collection);
                }
            }
            _saveRequested = true;
            if (_savingTask is not { IsCompleted: false })
            {
                _savingTask = RunSaveLoopAsync();
            }
        }
    }

    /// <summary>
    /// Saves what was requested, then what was requested meanwhile, in one writer call a round. Leaving the loop and
    /// clearing the task happen in one hold of the lock, so a request that arrives while the loop ends either finds it
    /// still running and is taken by its next round, or finds no loop and starts one.
    /// </summary>
    private async Task RunSaveLoopAsync()
    {
        DebugLogInfo("RunSaveLoopAsync()");
        try
        {
            while (true)
            {
                DBCollection[] batch;
                lock (_saveLock)
                {
                    if (!_saveRequested)
                    {
                        _savingTask = null;
                        return;
                    }
                    _saveRequested = false;
                    batch = _pendingCollectionsToSave.Count > 0 ? [.. _pendingCollectionsToSave] : [.. _collections];
                    _pendingCollectionsToSave.Clear();
                }
                await SaveCollectionsAsync(batch);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[ERR] Save pipeline failed - " + e.Message);
            lock (_saveLock)
            {
                _savingTask = null;
            }
        }
    }

    /// <summary>The transport's writer: one call saves the given collections together.</summary>
    protected abstract Task SaveCollectionsAsync(IReadOnlyList<DBCollection> collections);

    /// <summary>
    /// The maps of one save, exported now (on the game thread): empty ones left out, the user state carrying the cleared
    /// force members while a force order is being answered. Null when a collection is larger than a document may be:
    /// exports are not trimmed, so the save fails and the cloud keeps its previous copy.
    /// </summary>
    protected Dictionary<DBCollection, Dictionary<string, object?>>? BuildSaveData(IReadOnlyList<DBCollection> collections)
    {
        var data = new Dictionary<DBCollection, Dictionary<string, object?>>();
        foreach (var collection in collections)
        {
            DebugLogInfo("trying to save collection | {0}", collection);
            var map = DBManager.GetJsonData(collection);
            if (collection == DBCollection.UserState && (_sendForceSync || _sendForcePush))
            {
                map[ForceSyncKey] = false;
                map[ForcePushKey] = false;
                DebugLogInfo("ForceSync and ForcePush are cleared with this save");
            }
            if (map.Count == 0)
            {
                DebugLogInfo("save collection doesn't have any data to save");
                continue;
            }
            if (DBManager.GetDocumentSizeInBytes(map) > DBManager.PerDocumentSizeLimitInBytes)
            {
                Log.Error($"[StateSavingSystem] The {collection} state is larger than {DBManager.PerDocumentSizeLimitInBytes} bytes; it is not saved and the cloud keeps its previous copy.");
                return null;
            }
            data[collection] = map;
        }
        return data;
    }

    /// <summary>After a successful save: the force orders are answered, the level and the time recorded, analytics told.</summary>
    protected void OnSaved(IReadOnlyList<DBCollection> collections)
    {
        _sendForceSync = false;
        _sendForcePush = false;
        DebugLogInfo("_sendForceSync and _sendForcePush are reset");
        // The record first: its text waits for the store's next write, which the level's write makes at once, so a
        // crash leaves both as before or both as after.
        _infoStatus?.UpdateSavingProgress(collections.Count == _collections.Length);
        _dbUserStateLastSavingLevel?.SetValue(CurrentLevelVariable.Value);
        Configs.SystemConfigs.AnalyticsSystem.LogStateSaveEvent(string.Join("_", collections));
    }
}
