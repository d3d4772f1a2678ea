using Engine.Logging;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.Sdks;
using QVKit.Utils;

namespace QVKit.StateSaving;

public abstract partial class StateSavingSystem
{
    private Task? _fetchingTask;
    private CancellationTokenSource? _fetchCts;
    private Action<StateFetchingResult>? _onFetchCompleted;

    /// <summary>Documents of one fetch, by collection, in the order they were read.</summary>
    public sealed class FetchedDocuments : Dictionary<DBCollection, IReadOnlyDictionary<string, object?>>
    {
    }

    /// <summary>The transport's read of the player's user-state document, or the result that ends the fetch early.</summary>
    protected readonly record struct UserStateRead(IReadOnlyDictionary<string, object?>? Document, StateFetchingResult? EndedWith);

    /// <summary>
    /// Starts a fetch; <paramref name="onCompleted"/> gets one result. A fetch requested while one runs is ignored and
    /// its callback never called; disabled or offline, the answer is <see cref="StateFetchingResult.SystemUnavailable"/> at once.
    /// </summary>
    public virtual void FetchState(SyncContext context, Action<StateFetchingResult>? onCompleted)
    {
        DebugLogInfo("{0}() called! | {1} = {2}", nameof(FetchState), "context", context);
        if (IsFetchingInProgress)
        {
            DebugLogInfo("FetchState() is already fetching!");
            return;
        }
        _onFetchCompleted = onCompleted;
        var online = Utility.IsInternetAvailable();
        if (IsEnabled && online)
        {
            Initialize();
            Forget(FetchUserStateAsync(context));
            return;
        }
        DebugLogInfo("{0}() {1} = {2} | Internet Available: {3}", nameof(FetchState), nameof(IsEnabled), IsEnabled, online);
        _onFetchCompleted = null;
        onCompleted?.Invoke(StateFetchingResult.SystemUnavailable);
    }

    private async Task FetchUserStateAsync(SyncContext context)
    {
        DebugLogInfo("{0}() | {1} = {2}, {3} = {4}", nameof(FetchUserStateAsync), "context", context, nameof(IsFetchingInProgress), IsFetchingInProgress);
        Configs.SystemConfigs.AnalyticsSystem.LogStartStateFetchEvent(context.ToString());
        if (IsFetchingInProgress)
        {
            return;
        }
        _fetchCts = new CancellationTokenSource();
        var task = InternalFetchUserStateAsync(context, _fetchCts.Token);
        _fetchingTask = task;
        await task;
    }

    private async Task InternalFetchUserStateAsync(SyncContext context, CancellationToken token)
    {
        DebugLogInfo("{0}() |  {1} = {2}", nameof(InternalFetchUserStateAsync), "context", context);
        try
        {
            var read = await ReadUserStateAsync(token);
            if (read.EndedWith is { } ended)
            {
                _isInitialFetchCompleted = false;
                OnFetchCompleted(ended);
                return;
            }
            if (read.Document is not { } document)
            {
                _isInitialFetchCompleted = true;
                _infoStatus?.UpdateFetchingProgress(true);
                OnFetchCompleted(StateFetchingResult.UserDoesNotExist);
                return;
            }
            var status = GetSyncStatus(document);
            DebugLogInfo("{0}() {1} = {2}", nameof(InternalFetchUserStateAsync), "syncStatus", status);
            _sendForceSync = status == SyncStatus.ForceSync;
            _sendForcePush = status == SyncStatus.ForcePush;
            DebugLogInfo("{0}() {1} = {2}", nameof(InternalFetchUserStateAsync), nameof(_sendForceSync), _sendForceSync);
            IsRestoreRequired = false;
            switch (status)
            {
                case SyncStatus.ForceSync or SyncStatus.FetchState:
                    if (context == SyncContext.SyncDuringGameplay)
                    {
                        IsRestoreRequired = true;
                        Configs.SystemConfigs.ApplicationReloaderSystem.ShowRestorePopup();
                    }
                    _isInitialFetchCompleted = false;
                    await FetchAndApplyAsync(document, token);
                    break;
                case SyncStatus.ForcePush or SyncStatus.SaveState:
                    _isInitialFetchCompleted = true;
                    OnFetchCompleted(StateFetchingResult.UpToDate);
                    SaveFullState();
                    break;
                case SyncStatus.AllSet:
                    _isInitialFetchCompleted = true;
                    OnFetchCompleted(StateFetchingResult.UpToDate);
                    break;
                default:
                    throw new InvalidOperationException("Unknown sync status " + status);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _isInitialFetchCompleted = false;
            OnFetchCompleted(ClassifyFetchError(e, readingUserState: true));
            Log.Error("[ERR] " + e.Message);
        }
        finally
        {
            _fetchingTask = null;
        }
    }

    /// <summary>Waits for the player's identity, then reads the user-state document (server, or what the transport allows).</summary>
    protected abstract Task<UserStateRead> ReadUserStateAsync(CancellationToken token);

    /// <summary>Reads the other synced collections into <paramref name="fetched"/>; the result that ends the fetch, or null with whether the read was full.</summary>
    protected abstract Task<(StateFetchingResult? EndedWith, bool IsFull)> ReadCollectionsAsync(FetchedDocuments fetched, CancellationToken token);

    /// <summary>The result a failure of the fetch reports.</summary>
    protected abstract StateFetchingResult ClassifyFetchError(Exception error, bool readingUserState);

    private async Task FetchAndApplyAsync(IReadOnlyDictionary<string, object?> userState, CancellationToken token)
    {
        var fetched = new FetchedDocuments { [DBCollection.UserState] = userState };
        var (endedWith, isFull) = await ReadCollectionsAsync(fetched, token);
        if (endedWith is { } ended)
        {
            _isInitialFetchCompleted = ended == StateFetchingResult.UserDoesNotExist;
            if (ended == StateFetchingResult.UserDoesNotExist)
            {
                _infoStatus?.UpdateFetchingProgress(true);
            }
            OnFetchCompleted(ended);
            return;
        }
        if (token.IsCancellationRequested)
        {
            _isInitialFetchCompleted = false;
            OnFetchCompleted(StateFetchingResult.FetchingCancelled);
            return;
        }
        _infoStatus?.UpdateFetchingProgress(isFull);
        _isInitialFetchCompleted = true;
        await ApplyFetchedData(fetched, isFull ? StateFetchingResult.FetchedAllDocuments : StateFetchingResult.FetchedFewDocuments);
    }

    /// <summary>
    /// On the main thread: imports each document (user state, purchase records, others), closes the write gate so the
    /// running systems cannot write their old values over the import, and reports the result; the fetch waits for it.
    /// </summary>
    private Task ApplyFetchedData(FetchedDocuments fetched, StateFetchingResult result)
    {
        var applied = new TaskCompletionSource();
        MainThreadDispatcher.Instance.ExecuteInMainThread(() =>
        {
            try
            {
                foreach (var collection in _collections)
                {
                    if (fetched.TryGetValue(collection, out var document))
                    {
                        DBManager.LoadJsonData(document);
                    }
                }
                CanWriteDBVariables = false;
                OnFetchCompleted(result, ignoreFetchCts: true);
            }
            finally
            {
                applied.TrySetResult();
            }
        });
        return applied.Task;
    }

    private void OnFetchCompleted(StateFetchingResult result, bool ignoreFetchCts = false)
    {
        DebugLogInfo("{0}() with result: {1}", nameof(OnFetchCompleted), result);
        var failed = IsRestoreFailed(result);
        if (failed || !IsRestoreRequired)
        {
            CanWriteDBVariables = true;
        }
        if (IsRestoreRequired && failed)
        {
            IsRestoreRequired = false;
        }
        if (!ignoreFetchCts && _fetchCts is not { IsCancellationRequested: false })
        {
            return;
        }
        ResetFetchCts();
        DebugLogInfo("{0}() {1} = {2}", nameof(OnFetchCompleted), nameof(_sendForceSync), _sendForceSync);
        if (_sendForceSync)
        {
            SaveUserState();
        }
        var callback = _onFetchCompleted;
        _onFetchCompleted = null;
        callback?.Invoke(result);
        if (result == StateFetchingResult.UserIdNotSet)
        {
            DebugLogInfo("User id is not set!");
        }
        else if (result == StateFetchingResult.UserDoesNotExist)
        {
            SaveFullState();
        }
    }

    private void ResetFetchCts()
    {
        _fetchCts?.Dispose();
        _fetchCts = null;
    }

    /// <summary>Cancels a boot fetch that has not completed the initial synchronisation; its result then reaches no callback.</summary>
    public void RevokeFetch()
    {
        if (!IsEnabled || !IsFetchingInProgress || _isInitialFetchCompleted)
        {
            return;
        }
        try
        {
            _fetchCts?.Cancel();
            DebugLogInfo("RevokeFetch() called!");
        }
        catch (ObjectDisposedException e)
        {
            Log.Error("[ERR] revoking fetch: " + e.Message);
        }
        ResetFetchCts();
    }

    public static bool IsRestoreFailed(StateFetchingResult result) => result is StateFetchingResult.FailedConnectivity or StateFetchingResult.UserStateFetchFailed
        or StateFetchingResult.FullFetchFailed or StateFetchingResult.FetchingCancelled;

    /// <summary>After the reload: a cloud force order is answered with a save now that the systems run on the restored state.</summary>
    public void GameRestored()
    {
        DebugLogInfo("{0}() {1} = {2}", nameof(GameRestored), nameof(_sendForceSync), _sendForceSync);
        if (_sendForceSync)
        {
            SaveUserState();
        }
    }

    /// <summary>Runs a routine nobody awaits; a fault it did not handle itself is logged, never lost.</summary>
    protected static async void Forget(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[StateSavingSystem] " + e);
        }
    }

    /// <summary>Waits until the attribution id has arrived; false when the player still has no id.</summary>
    protected static async Task<bool> WaitForAttributionAsync()
    {
        await AttributionInit.WaitUntilInitialized();
        return !string.IsNullOrEmpty(UserIdentity.UserId);
    }
}
