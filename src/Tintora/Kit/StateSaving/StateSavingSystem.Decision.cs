namespace QVKit.StateSaving;

public abstract partial class StateSavingSystem
{
    /// <summary>What the cloud user-state document decides: one force order alone wins; both or none go by level.</summary>
    public SyncStatus GetSyncStatus(IReadOnlyDictionary<string, object?> document)
    {
        var push = IsForceSave(document);
        var sync = IsForceSync(document);
        if (push != sync)
        {
            return push ? SyncStatus.ForcePush : SyncStatus.ForceSync;
        }
        return GetSyncStatusByLevel(document);
    }

    public bool IsForceSync(IReadOnlyDictionary<string, object?> document)
    {
        DebugLogInfo("IsForceSync() called!");
        if (!document.TryGetValue(ForceSyncKey, out var value))
        {
            DebugLogInfo("IsForceSync() _ForceSyncKey not found!");
            return false;
        }
        var forceSync = IsOrder(value);
        DebugLogInfo("{0}() | {1} = {2}", nameof(IsForceSync), "forceSync", forceSync);
        return forceSync;
    }

    public bool IsForceSave(IReadOnlyDictionary<string, object?> document)
    {
        DebugLogInfo("IsForceSave() called!");
        if (!document.TryGetValue(ForcePushKey, out var value))
        {
            DebugLogInfo("IsForceSave() _ForcePushKey not found!");
            return false;
        }
        var forcePush = IsOrder(value);
        DebugLogInfo("{0}() | {1} = {2}", nameof(IsForceSave), "forcePush", forcePush);
        return forcePush;
    }

    /// <summary>A whole number counts when it is 1, a flag by its value; a text, a fraction or null never.</summary>
    private static bool IsOrder(object? value) => value switch
    {
        int i => i == 1,
        long l => l == 1,
        bool b => b,
        _ => false,
    };

    /// <summary>
    /// The device behind the cloud fetches; a device at or ahead by less than the save spacing (or below the start
    /// level) is set; one further ahead pushes. A cloud copy without the level member is pushed over.
    /// </summary>
    public SyncStatus GetSyncStatusByLevel(IReadOnlyDictionary<string, object?> document)
    {
        if (!document.TryGetValue(CurrentLevelVariable.Key, out var value))
        {
            return SyncStatus.SaveState;
        }
        var remote = value switch
        {
            int i => i,
            long l => unchecked((int)l),
            _ => 0,
        };
        var local = CurrentLevelVariable.Value;
        if (local < remote)
        {
            return SyncStatus.FetchState;
        }
        return local < _StartSavingFromLevel || (long)local - remote < _SaveAfterEveryLevel ? SyncStatus.AllSet : SyncStatus.SaveState;
    }
}
