/*
 * Reads, merges and deletes documents over HTTP and mirrors each success in a DocumentCache. Every
 * call goes through SendAsync, which gets a token, sends the request and turns token refusals, bad
 * statuses and transport failures into CloudDocumentException. Its IsUnavailable flag steers the
 * rest: only a default read that failed as unavailable may be answered from the cache, while
 * commits and deletes pass the failure on. The cache changes only after the server has answered
 * with success, so it never holds a write that was refused.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Engine.Threading;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.CloudAuth;

namespace Platform.Cloud.Documents;

/// <summary>
/// The document database of our back end (<c>/docs/…</c>), every request carrying the signed-in player's identity
/// token. What this process read or wrote is kept in memory, and a default read that cannot reach the server is
/// answered from it, marked as served from the cache.
/// </summary>
public sealed class BackendCloudDocuments : ICloudDocuments
{
    private readonly HttpClient _http;
    private readonly Uri _address;
    private readonly ICloudAuth _auth;
    private readonly BackgroundWork? _background;
    private readonly DocumentCache _cache = new();

    public BackendCloudDocuments(HttpClient http, Uri address, ICloudAuth auth, BackgroundWork? background = null)
    {
        _http = http;
        _address = address;
        _auth = auth;
        _background = background;
    }

    public bool OfflinePersistence { get; set; } = true;

    public Task<DocumentSnapshot> GetAsync(string collection, string id, DocumentSource source) =>
        BackgroundWork.TrackOn(_background, ReadAsync(collection, id, source));

    public Task CommitAsync(IReadOnlyList<DocumentWrite> writes) => Track(SendCommitAsync(writes));

    public Task DeleteAsync(string collection, string id) => Track(SendDeleteAsync(collection, id));

    /// <summary>
    /// Without a background the task is returned as it is, so the caller awaits the same work
    /// either way.
    /// </summary>
    private Task Track(Task work) => _background is null ? work : _background.Track(work);

    private async Task<DocumentSnapshot> ReadAsync(string collection, string id, DocumentSource source)
    {
        try
        {
            var answer = JObject.Parse(await SendAsync(HttpMethod.Get, Path(collection, id), null).ConfigureAwait(false));
            // Data stays null unless "exists" is true and "data" is an object; a null here means
            // the document does not exist. Decode may throw, and as that happens before the Put
            // below, an unreadable document leaves the earlier cached copy in place.
            var data = answer.Value<bool>("exists") && answer["data"] is JObject members ? Decode(members, $"{collection}/{id}") : null;
            _cache.Put(collection, id, data);
            return new DocumentSnapshot(collection, id, data, IsFromCache: false);
        }
        catch (CloudDocumentException e) when (e.IsUnavailable && source == DocumentSource.Default && _cache.TryGet(collection, id, out var cached))
        {
            // The cached data can itself be null: a document last seen as absent or deleted is
            // answered as not existing, not as a failure. With no entry at all the filter is false
            // and the exception reaches the caller.
            return new DocumentSnapshot(collection, id, cached, IsFromCache: true);
        }
        catch (JsonException e)
        {
            throw new CloudDocumentException("the back end's answer is not a document: " + e.Message, isUnavailable: false, inner: e);
        }
    }

    private async Task SendCommitAsync(IReadOnlyList<DocumentWrite> writes)
    {
        var body = new JObject
        {
            ["writes"] = new JArray(writes.Select(w => new JObject
            {
                ["collection"] = w.Collection,
                ["id"] = w.Id,
                ["data"] = JObject.FromObject(w.Members),
            })),
        };
        // Must succeed before the merges below: a throw here skips them, so the cache keeps its
        // state from before the batch. An empty batch posts an empty "writes" array.
        await SendAsync(HttpMethod.Post, "docs/batch", body.ToString(Formatting.None)).ConfigureAwait(false);
        foreach (var write in writes)
        {
            _cache.Merge(write.Collection, write.Id, write.Members);
        }
    }

    private async Task SendDeleteAsync(string collection, string id)
    {
        await SendAsync(HttpMethod.Delete, Path(collection, id), null).ConfigureAwait(false);
        _cache.Put(collection, id, null);
    }

    /// <summary>
    /// Escaping keeps each part a single path segment: an id "a/b" becomes "a%2Fb" instead of
    /// adding a level. Within this class the name hides System.IO.Path.
    /// </summary>
    private static string Path(string collection, string id) => $"docs/{Uri.EscapeDataString(collection)}/{Uri.EscapeDataString(id)}";

    private async Task<string> SendAsync(HttpMethod method, string path, string? body)
    {
        string token;
        try
        {
            token = await _auth.GetIdTokenAsync(forceRefresh: false).ConfigureAwait(false);
        }
        catch (CloudAuthException e)
        {
            // Marked as not unavailable, so a default read without a token fails instead of
            // falling back to the cache.
            throw new CloudDocumentException("no identity token: " + e.Message, isUnavailable: false, inner: e);
        }
        // The path has no leading slash, so it resolves below the base address when that ends in a
        // slash: "/api/" gives "/api/docs/…", whereas "/api" would lose its last segment.
        using var request = new HttpRequestMessage(method, new Uri(_address, path));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }
        try
        {
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                // Only 502, 503 and 504 count as the server being down; a 403 or 500 is an answer,
                // so it does not open the cache to a default read.
                var down = response.StatusCode is HttpStatusCode.ServiceUnavailable or HttpStatusCode.BadGateway or HttpStatusCode.GatewayTimeout;
                throw new CloudDocumentException($"the back end answered {(int)response.StatusCode}", down, (int)response.StatusCode);
            }
            // The exception thrown above for a bad status is not among the types caught below, so
            // it leaves with its status code intact.
            return text;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw new CloudDocumentException("the back end cannot be reached: " + e.Message, isUnavailable: true, inner: e);
        }
    }

    /// <summary>
    /// A document's members as the platform decodes them: whole numbers as longs, fractions as doubles. A number that
    /// fits neither (too many digits, beyond a double) makes the whole document unreadable: a restore of it would
    /// take part of it, so none of it is taken and the local state stays.
    /// </summary>
    public static Dictionary<string, object?> Decode(JObject members, string document = "fetched")
    {
        ArgumentNullException.ThrowIfNull(members);
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, value) in members)
        {
            // Json.NET holds an integer too large for a long as a BigInteger, and a fraction
            // beyond the double range can arrive as infinity; both are caught here, before the
            // conversions below.
            if (value is JValue { Value: System.Numerics.BigInteger } or JValue { Type: JTokenType.Float, Value: double and (double.PositiveInfinity or double.NegativeInfinity or double.NaN) })
            {
                throw new CloudDocumentException(
                    $"the document {document} cannot be read: its member \"{name}\" holds a number that fits no saved value ({Shorten(value.ToString(Formatting.None))}); the local state is kept",
                    isUnavailable: false);
            }
            // Null, nested objects and arrays fall to the last arm: the key stays in the map with
            // a null value.
            map[name] = value?.Type switch
            {
                JTokenType.Integer => value.Value<long>(),
                JTokenType.Float => value.Value<double>(),
                JTokenType.Boolean => value.Value<bool>(),
                JTokenType.String => value.Value<string>(),
                _ => null,
            };
        }
        return map;
    }

    /// <summary>
    /// Keeps error messages short: 24 characters pass whole, while a 30-digit number shows its
    /// first 20 digits and "… (30 characters)".
    /// </summary>
    private static string Shorten(string text) => text.Length <= 24 ? text : text[..20] + "… (" + text.Length + " characters)";
}
