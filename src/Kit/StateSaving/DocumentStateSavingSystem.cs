/*
 * Initialization starts an endless probe loop whose answer lands in a flag, and the base class
 * consults that flag before a deletion. The overrides for reading, saving and deleting first await
 * the attribution check and give up when it fails, then address one document per collection under
 * the player's id. Failures of the collection reads and of the save are logged here, while those
 * of the user-state read and the deletion pass to the caller as exceptions.
 */
using Engine.Logging;
using Platform.Cloud;
using Platform.Cloud.Documents;
using QVKit.DB;
using QVKit.Sdks;
using QVKit.Utils;

namespace QVKit.StateSaving;

/// <summary>
/// The cloud save over the document database itself: reads with the server's answer (a copy from the cache counts as
/// no connection), one batch of merging writes per save, four deletions, and a probe of the "ping" document every
/// <see cref="StateSavingSystem.CheckConnectionAfterSeconds"/> seconds that says whether the store can be reached.
/// </summary>
public sealed class DocumentStateSavingSystem : StateSavingSystem
{
    public const string PingDocument = "ping";
    public const string AppchargeCollection = "IAPRecordsAppcharge";

    /// <summary>
    /// Starts false, so DeleteUserState answers false until a probe has succeeded.
    /// </summary>
    private bool _isClientOnline;
    private bool _checking;
    private ICloudDocuments? _documentStoreInstance;

    public override bool IsEnabled => _EnableStateSaving;

    public override bool IsClientOnline => _isClientOnline;

    /// <summary>The database, taken on first use.</summary>
    public ICloudDocuments DocumentStoreInstance => _documentStoreInstance ??= CloudApp.DefaultInstance.Documents;

    public override void Initialize() => InitializeDocumentStore();

    public void InitializeDocumentStore()
    {
        // DeleteUserState calls Initialize before each deletion; once the database is taken, this
        // return keeps a second probe loop from starting.
        if (_documentStoreInstance is not null)
        {
            return;
        }
        PrepareCommon();
        DocumentStoreInstance.OfflinePersistence = false;
        Forget(CheckConnectionLoop());
    }

    private async Task CheckConnectionLoop()
    {
        // Converted once, 10 seconds to 10000 milliseconds, so a later change of the setting does
        // not reach the running loop.
        var delay = _CheckConnectionAfterSeconds * 1000;
        // For the rest of the process: it stops with the frames that resume it.
        while (true)
        {
            if (!_checking)
            {
                await CheckConnection();
            }
            // The pause begins after the probe ends: a 2-second probe with a 10-second delay makes
            // a new one start every 12 seconds.
            await FrameWait.Milliseconds(delay);
        }
    }

    public async Task CheckConnection()
    {
        _checking = true;
        var result = await IsOnline();
        // Only a change is logged; as the flag starts false, a failed first probe stays silent.
        if (result != _isClientOnline)
        {
            DebugLogInfo("The document store is now " + (result ? "reachable" : "unreachable"));
        }
        _isClientOnline = result;
        _checking = false;
    }

    /// <summary>True when the server answers a read of the probe document, whether or not it exists.</summary>
    public async Task<bool> IsOnline()
    {
        try
        {
            await DocumentStoreInstance.GetAsync(DBCollection.UserState.ToString(), PingDocument, DocumentSource.Server);
            return true;
        }
        catch (CloudDocumentException)
        {
            // The cause is not examined: any CloudDocumentException counts as unreachable.
            return false;
        }
    }

    protected override async Task<UserStateRead> ReadUserStateAsync(CancellationToken token)
    {
        if (!await WaitForAttributionAsync())
        {
            return new UserStateRead(null, StateFetchingResult.UserIdNotSet);
        }
        var snapshot = await DocumentStoreInstance.GetAsync(DBCollection.UserState.ToString(), UserIdentity.UserId, DocumentSource.Default);
        // A server answer without a document gives null data and a null result, leaving the caller
        // to tell that case from a failure.
        return snapshot.IsFromCache ? new UserStateRead(null, StateFetchingResult.FailedConnectivity) : new UserStateRead(snapshot.Data, null);
    }

    /// <summary>Reads every synced collection again, one after another; the token is looked at only after all reads.</summary>
    protected override async Task<(StateFetchingResult? EndedWith, bool IsFull)> ReadCollectionsAsync(FetchedDocuments fetched, CancellationToken token)
    {
        try
        {
            if (!await WaitForAttributionAsync())
            {
                return (StateFetchingResult.UserIdNotSet, false);
            }
            var id = UserIdentity.UserId;
            foreach (var collection in _collections)
            {
                var snapshot = await DocumentStoreInstance.GetAsync(collection.ToString(), id, DocumentSource.Default);
                if (snapshot.IsFromCache)
                {
                    // Documents read in earlier rounds stay in the dictionary; the false flag
                    // marks the set as incomplete.
                    return (StateFetchingResult.FailedConnectivity, false);
                }
                if (snapshot.Data is { } data)
                {
                    fetched[collection] = data;
                }
                else if (collection == DBCollection.UserState)
                {
                    // Without a user-state document there is no saved player, so the remaining
                    // collections are not read.
                    return (StateFetchingResult.UserDoesNotExist, false);
                }
                else
                {
                    // Drops any entry the dictionary already held, so it matches what the server
                    // has now.
                    fetched.Remove(collection);
                }
            }
            return (null, true);
        }
        catch (CloudDocumentException e)
        {
            Log.Error("[ERR] " + e.Message);
            return (StateFetchingResult.FullFetchFailed, false);
        }
    }

    /// <summary>
    /// Only the phase decides; the error itself is ignored, so a lost connection that throws is not
    /// reported as FailedConnectivity.
    /// </summary>
    protected override StateFetchingResult ClassifyFetchError(Exception error, bool readingUserState) =>
        readingUserState ? StateFetchingResult.UserStateFetchFailed : StateFetchingResult.FullFetchFailed;

    protected override async Task SaveCollectionsAsync(IReadOnlyList<DBCollection> collections)
    {
        DebugLogInfo("SaveCollectionsAsync() | " + string.Join(", ", collections));
        if (!await WaitForAttributionAsync())
        {
            return;
        }
        var id = UserIdentity.UserId;
        var data = BuildSaveData(collections);
        if (data is null)
        {
            return;
        }
        try
        {
            // Two collections become two writes in a single commit, both under the same id.
            await DocumentStoreInstance.CommitAsync([.. data.Select(d => new DocumentWrite(d.Key.ToString(), id, d.Value))]);
        }
        catch (CloudDocumentException e)
        {
            Log.Error("[ERR] State failed to write on server - " + e.Message);
            return;
        }
        // Reached only after the commit returns; a missing id, null data or a failed write leaves
        // before it.
        OnSaved(collections);
    }

    protected override async Task<bool> DeleteDocumentsAsync()
    {
        if (!await WaitForAttributionAsync())
        {
            return false;
        }
        var id = UserIdentity.UserId;
        var store = DocumentStoreInstance;
        // The deletions run together, and one failure makes the await throw;
        // InternalDeleteUserStateAsync then logs it and answers false.
        await Task.WhenAll(_collections.Select(c => store.DeleteAsync(c.ToString(), id)).Append(store.DeleteAsync(AppchargeCollection, id)));
        return true;
    }
}
