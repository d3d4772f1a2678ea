using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.Cloud.Documents;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Sdks;
using QVKit.Utils;

namespace QVKit.StateSaving;

/// <summary>
/// The cloud save that reads the documents from the server and saves and deletes through the back end's two
/// functions, each an authenticated JSON POST ({"adid", "data"} and {"adid"}). Online means the device reports a
/// network. Without an endpoint for the configured environment it is disabled entirely.
/// </summary>
public sealed class FunctionStateSavingSystem : StateSavingSystem
{
    [Serialized]
    private List<StateSavingEndPointsInfo> _endPointsInfos = [];

    private bool _isInitialized;

    /// <summary>On, with an endpoint for the configured environment whose address resolves: a path needs a back end to resolve against.</summary>
    public override bool IsEnabled => _EnableStateSaving && EndPointInfo is { } endpoint && Resolve(endpoint.SaveUserStateUrl) is not null;

    public override bool IsClientOnline => Utility.IsInternetAvailable();

    public StateSavingEndPointsInfo? EndPointInfo =>
        _endPointsInfos.FirstOrDefault(e => Configs.IsInstalled && e.CloudEnvironment == Configs.AppConfigs.CloudEnvironment);

    public static ICloudDocuments? GetDocumentStore => CloudSdkInit.IsInitialized && CloudApp.IsInstalled ? CloudApp.DefaultInstance.Documents : null;

    public override void Initialize() => InitializeSystem();

    public void InitializeSystem()
    {
        if (_isInitialized)
        {
            return;
        }
        _isInitialized = true;
        PrepareCommon();
    }

    /// <summary>Waits for the attribution id and the sign-in (or the token's cancellation); true when both identify the player.</summary>
    public async Task<bool> WaitForUserAsync(CancellationToken token)
    {
        await AttributionInit.WaitUntilInitialized();
        var signIn = CloudAuthInit.EnsureSignedInAsync();
        if (!signIn.IsCompleted)
        {
            var cancelled = new TaskCompletionSource();
            using (token.Register(() => cancelled.TrySetResult()))
            {
                await Task.WhenAny(signIn, cancelled.Task);
            }
        }
        return !token.IsCancellationRequested && !string.IsNullOrEmpty(CloudAuthInit.UserId) && !string.IsNullOrEmpty(UserIdentity.UserId);
    }

    protected override async Task<UserStateRead> ReadUserStateAsync(CancellationToken token)
    {
        if (!await WaitForUserAsync(token))
        {
            return new UserStateRead(null, token.IsCancellationRequested ? StateFetchingResult.FetchingCancelled : StateFetchingResult.UserIdNotSet);
        }
        var fetched = await ReadDocumentsAsync([DBCollection.UserState]);
        return new UserStateRead(fetched.GetValueOrDefault(DBCollection.UserState), null);
    }

    protected override async Task<(StateFetchingResult? EndedWith, bool IsFull)> ReadCollectionsAsync(FetchedDocuments fetched, CancellationToken token)
    {
        foreach (var (collection, document) in await ReadDocumentsAsync([.. _collections.Where(c => c != DBCollection.UserState)]))
        {
            fetched[collection] = document;
        }
        return (null, true);
    }

    protected override StateFetchingResult ClassifyFetchError(Exception error, bool readingUserState) =>
        error is CloudDocumentException { IsUnavailable: true } ? StateFetchingResult.FailedConnectivity : StateFetchingResult.UserStateFetchFailed;

    /// <summary>Reads the player's document of every collection at once, from the server only; any failure fails the call.</summary>
    public async Task<FetchedDocuments> ReadDocumentsAsync(IReadOnlyList<DBCollection> collections)
    {
        var store = GetDocumentStore ?? throw new InvalidOperationException("The document store is not initialised.");
        var id = UserIdentity.UserId;
        var snapshots = await Task.WhenAll(collections.Select(c => store.GetAsync(c.ToString(), id, DocumentSource.Server)));
        var fetched = new FetchedDocuments();
        for (var i = 0; i < collections.Count; i++)
        {
            if (snapshots[i].Data is { } data)
            {
                fetched[collections[i]] = data;
            }
        }
        return fetched;
    }

    protected override async Task SaveCollectionsAsync(IReadOnlyList<DBCollection> collections)
    {
        DebugLogInfo("SaveCollectionsAsync() | " + string.Join(", ", collections));
        try
        {
            if (!await WaitForUserAsync(CancellationToken.None))
            {
                return;
            }
            var data = BuildSaveData(collections);
            if (data is null || data.Count == 0)
            {
                return;
            }
            var body = new JObject
            {
                ["adid"] = UserIdentity.UserId,
                ["data"] = new JObject(data.Select(d => new JProperty(d.Key.ToString(), JObject.FromObject(d.Value)))),
            };
            var result = await PostAsync(EndPointInfo!.SaveUserStateUrl, body);
            if (result.Success)
            {
                OnSaved(collections);
            }
            else
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ERR] State failed to write on server - {0} {1}", result.Code, result.Body));
            }
        }
        catch (Exception e) when (e is InvalidOperationException or JsonException or UriFormatException)
        {
            Log.Error("[ERR] State failed to write on server - " + e.Message);
        }
    }

    protected override async Task<bool> DeleteDocumentsAsync()
    {
        if (!await WaitForUserAsync(CancellationToken.None))
        {
            return false;
        }
        var result = await PostAsync(EndPointInfo!.DeleteUserStateUrl, new JObject { ["adid"] = UserIdentity.UserId });
        if (!result.Success)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ERR] deleteUserState failed: {0} {1}", result.Code, result.Body));
        }
        return result.Success;
    }

    /// <summary>A function's address: an absolute one as it stands, a path against the back end's address; null when neither holds.</summary>
    private static Uri? Resolve(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https")
        {
            return absolute;
        }
        return CloudApp.IsInstalled && CloudApp.DefaultInstance.BackendAddress is { } backend && Uri.TryCreate(backend, url, out var resolved) ? resolved : null;
    }

    /// <summary>One authenticated JSON POST to a function path, resolved against the back end's address.</summary>
    public async Task<StateRequestResult> PostAsync(string url, JObject body)
    {
        var cloud = CloudApp.DefaultInstance;
        var address = Resolve(url) ?? throw new InvalidOperationException($"The function address '{url}' resolves against no back end.");
        var timeout = TimeSpan.FromSeconds(EndPointInfo?.RequestTimeout ?? 15);
        var headers = await CloudRequestAuth.GetHeadersAsync();
        var response = await cloud.Web.PostJsonAsync(address, body.ToString(Formatting.None), headers, timeout);
        return new StateRequestResult(response.Succeeded, response.StatusCode == 0, response.StatusCode, response.Text);
    }
}
