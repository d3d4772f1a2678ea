using Engine.Logging;

namespace QVKit.StateSaving;

public abstract partial class StateSavingSystem
{
    private Task? _deletingTask;

    /// <summary>
    /// Deletes the player's cloud documents; <paramref name="callback"/> gets true when they are gone. Disabled, nothing
    /// happens and no answer comes (the caller checks <see cref="IsEnabled"/> first); offline or busy, false at once.
    /// </summary>
    public void DeleteUserState(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsEnabled)
        {
            return;
        }
        if (!IsClientOnline)
        {
            DebugLogInfo("DeleteUserState() Client is offline");
            callback(false);
            return;
        }
        RevokeFetch();
        if (IsFetchingInProgress)
        {
            DebugLogInfo("DeleteUserState() fetching in progress!");
            callback(false);
            return;
        }
        if (IsDeletionInProgress)
        {
            DebugLogInfo("DeleteUserState() deletion in progress!");
            callback(false);
            return;
        }
        Initialize();
        _deletingTask = InternalDeleteUserStateAsync(callback);
    }

    private async Task InternalDeleteUserStateAsync(Action<bool> callback)
    {
        var deleted = false;
        try
        {
            deleted = await DeleteDocumentsAsync();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[ERR] " + e.Message);
        }
        finally
        {
            _deletingTask = null;
        }
        callback(deleted);
    }

    /// <summary>The transport's deletion of the player's four documents; true when they are gone.</summary>
    protected abstract Task<bool> DeleteDocumentsAsync();
}
