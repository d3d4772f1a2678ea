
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

    public bool IsForceSync(IReadOnlyDictionary<string, object?> document) => IsOrderGiven(document, ForceSyncKey, nameof(IsForceSync), "forceSync", "_ForceSyncKey");

    public bool IsForceSave(IReadOnlyDictionary<string, object?> document) => IsOrderGiven(document, ForcePushKey, nameof(IsForceSave), "forcePush", "_ForcePushKey");

    private bool IsOrderGiven(IReadOnlyDictionary<string, object?> document, string member, string caller, string name, string keyName)
    {
        DebugLogInfo(caller + "() called!");
        if (!document.TryGetValue(member, out var value))
        {
            DebugLogInfo(caller + "() " + keyName + " not found!");
            return false;
        }
        var given = IsOrder(value);
        DebugLogInfo("{0}() | {1} = {2}", caller, name, given);
        return given;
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
