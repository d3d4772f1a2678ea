/*
 * Maps the document routes and turns each request into one call on the DocumentStore. A request
 * first yields a player from its bearer token, then its address and body are checked, and only
 * then does the store run, which decides ownership itself. Helpers that return IResult? share one
 * convention: null means the check passed, anything else is the finished refusal to send back.
 * Changing routes collect all their writes and deletes before a single Apply, so a bad entry found
 * late leaves nothing half done, and Finish turns the store's outcome into the response. The class
 * keeps no state of its own.
 */
using System.Text.Json.Nodes;
using Backend.Auth;
using Backend.Http;

namespace Backend.Documents;

/// <summary>
/// The players' documents: <c>GET</c>, <c>PATCH</c> (merge) and <c>DELETE /docs/{collection}/{id}</c>, the batch
/// <c>POST /docs/batch</c>, and the save and delete functions <c>POST /functions/saveUserState</c> {"adid", "data"} and
/// <c>POST /functions/deleteUserState</c> {"adid"}. Every request needs a valid identity token (401); an id bound to
/// another player is refused on every route (403) and nothing is read or written.
/// </summary>
internal static class DocumentRoutes
{
    /// <summary>Three documents of the largest size and their wrapper.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The handlers capture the one tokens and store instance passed here. GET and DELETE carry no
    /// body and check the identity themselves; the other routes get that check from WithBodyAsync.
    /// </summary>
    public static void Map(WebApplication app, IdentityTokens tokens, DocumentStore store)
    {
        app.MapGet("/docs/{collection}/{id}", (string collection, string id, HttpRequest request) => Read(collection, id, request, tokens, store));
        app.MapMethods("/docs/{collection}/{id}", ["PATCH"], (string collection, string id, HttpRequest request) =>
            WithBodyAsync(request, tokens, (player, body) => Patch(collection, id, player, body, store))).WithBodyLimit(MaxBodyBytes);
        app.MapDelete("/docs/{collection}/{id}", (string collection, string id, HttpRequest request) => Remove(collection, id, request, tokens, store));
        app.MapPost("/docs/batch", (HttpRequest request) => WithBodyAsync(request, tokens, (player, body) => Batch(player, body, store))).WithBodyLimit(MaxBodyBytes);
        app.MapPost("/functions/saveUserState", (HttpRequest request) => WithBodyAsync(request, tokens, (player, body) => SaveUserState(player, body, store)))
            .WithBodyLimit(MaxBodyBytes);
        app.MapPost("/functions/deleteUserState", (HttpRequest request) => WithBodyAsync(request, tokens, (player, body) => DeleteUserState(player, body, store)))
            .WithBodyLimit(MaxBodyBytes);
    }

    private static IResult Read(string collection, string id, HttpRequest request, IdentityTokens tokens, DocumentStore store)
    {
        // The identity comes first, so a caller without a valid token gets 401 even for an unknown
        // collection.
        if (Player(request, tokens) is not { } player)
        {
            return Unauthorized();
        }
        // Uses CheckAddress rather than CheckWritable, which keeps the ping document readable.
        // Collections that are only deletable, such as IAPRecordsAppcharge, get 404 here.
        if (CheckAddress(collection, id, DocumentCollections.IsSynced) is { } refused)
        {
            return refused;
        }
        if (store.Read(player, collection, id, out var document) == DocumentStore.Outcome.Forbidden)
        {
            return Forbidden();
        }
        // A missing document is a normal answer with "exists" false, not a 404.
        return Results.Json(document is null ? new JsonObject { ["exists"] = false } : new JsonObject { ["exists"] = true, ["data"] = document });
    }

    /// <summary>
    /// Members the body leaves out keep their stored values, and a null member is stored as null
    /// rather than removed: {"a":1,"b":2} patched with {"b":null} becomes {"a":1,"b":null}.
    /// </summary>
    private static IResult Patch(string collection, string id, string player, JsonNode? node, DocumentStore store)
    {
        if (CheckWritable(collection, id, DocumentCollections.IsSynced) is { } refused)
        {
            return refused;
        }
        if (!FlatDocument.TryRead(node, "The body", out var members, out var problem))
        {
            return BadRequest(problem);
        }
        return Finish(store.Apply(player, [new DocumentStore.Write(collection, id, members)], [], out var tooLarge), tooLarge);
    }

    private static IResult Remove(string collection, string id, HttpRequest request, IdentityTokens tokens, DocumentStore store)
    {
        if (Player(request, tokens) is not { } player)
        {
            return Unauthorized();
        }
        if (CheckWritable(collection, id, DocumentCollections.IsDeletable) is { } refused)
        {
            return refused;
        }
        // Removing a document that does not exist also answers ok, because the store refuses only
        // an id owned by another player.
        return Finish(store.Apply(player, [], [new DocumentStore.Delete(collection, id)], out var problem), problem);
    }

    /// <summary><c>{"writes": [{"collection", "id", "data"}], "deletes": [{"collection", "id"}]}</c>, all or nothing.</summary>
    private static IResult Batch(string player, JsonNode? node, DocumentStore store)
    {
        // Either list may be left out, but one given as null is refused. An empty object passes
        // and changes nothing.
        if (node is not JsonObject body || body.Any(m => m.Key is not ("writes" or "deletes") || m.Value is not JsonArray))
        {
            return BadRequest("The body must be an object with \"writes\" and \"deletes\" lists.");
        }
        var writes = new List<DocumentStore.Write>();
        var deletes = new List<DocumentStore.Delete>();
        foreach (var entry in List(body, "writes"))
        {
            if (Entry(entry, DocumentCollections.IsSynced, out var collection, out var id) is { } refused)
            {
                return refused;
            }
            // Entry has already proved that the entry is an object, hence the "!". A missing
            // "data" reads as null and is refused by TryRead.
            if (!FlatDocument.TryRead(entry!["data"], $"The write of {collection}/{id}", out var members, out var problem))
            {
                return BadRequest(problem);
            }
            writes.Add(new DocumentStore.Write(collection, id, members));
        }
        foreach (var entry in List(body, "deletes"))
        {
            if (Entry(entry, DocumentCollections.IsDeletable, out var collection, out var id) is { } refused)
            {
                return refused;
            }
            deletes.Add(new DocumentStore.Delete(collection, id));
        }
        // The store applies writes before deletes, so a document named in both lists ends up
        // removed. Two writes to one document merge in list order.
        return Finish(store.Apply(player, writes, deletes, out var tooLarge), tooLarge);
    }

    /// <summary>Merges each collection of "data" into the player's documents under "adid", in one transaction.</summary>
    private static IResult SaveUserState(string player, JsonNode? node, DocumentStore store)
    {
        if (AdId(node, ["adid", "data"], out var adid) is { } refused)
        {
            return refused;
        }
        // AdId rejects unknown members but not a missing "data"; that case is caught here.
        if (node!["data"] is not JsonObject data)
        {
            return BadRequest("\"data\" must be an object of collections.");
        }
        var writes = new List<DocumentStore.Write>();
        // Each member of "data" becomes one write under the same id: {"UserState":{"x":1}} with
        // adid "a1" merges x into UserState/a1.
        foreach (var (collection, members) in data)
        {
            if (!DocumentCollections.IsSynced(collection))
            {
                return BadRequest($"\"{collection}\" is not a collection of player documents.");
            }
            if (!FlatDocument.TryRead(members, $"The collection {collection}", out var document, out var problem))
            {
                return BadRequest(problem);
            }
            writes.Add(new DocumentStore.Write(collection, adid, document));
        }
        return Finish(store.Apply(player, writes, [], out var tooLarge), tooLarge);
    }

    /// <summary>Removes the player's four documents under "adid" and releases the id, in one transaction.</summary>
    private static IResult DeleteUserState(string player, JsonNode? node, DocumentStore store)
    {
        if (AdId(node, ["adid"], out var adid) is { } refused)
        {
            return refused;
        }
        // The store releases an id only once no document is left under it, so a collection missing
        // from this list could keep the id bound to the player.
        var deletes = DocumentCollections.Deleted.Select(c => new DocumentStore.Delete(c, adid)).ToList();
        return Finish(store.Apply(player, [], deletes, out var none), none);
    }

    /// <summary>The identity check, then the body parsed as JSON, then the route's own work.</summary>
    private static async Task<IResult> WithBodyAsync(HttpRequest request, IdentityTokens tokens, Func<string, JsonNode?, IResult> handle)
    {
        // Checked before the body is read, so a request without a valid token costs no reading or
        // parsing.
        if (Player(request, tokens) is not { } player)
        {
            return Unauthorized();
        }
        var (node, problem) = await ReadBodyAsync(request);
        // The node may still be null or a non-object here; each handler makes its own shape check.
        return problem is null ? handle(player, node) : BadRequest(problem);
    }

    /// <summary>The player named by the request's bearer token; the attestation header never stands in for it.</summary>
    private static string? Player(HttpRequest request, IdentityTokens tokens)
    {
        // A missing header becomes an empty text, fails the prefix test and so gives no player.
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? tokens.Validate(header["Bearer ".Length..]) : null;
    }

    /// <param name="unknownStatus">404 for an address in the path, 400 for one inside a body.</param>
    private static IResult? CheckAddress(string collection, string id, Func<string, bool> knownCollection, int unknownStatus = StatusCodes.Status404NotFound)
    {
        if (!knownCollection(collection))
        {
            return ErrorResponses.Error(unknownStatus, $"\"{collection}\" is not a collection of player documents.");
        }
        return DocumentCollections.IsValidId(id) ? null : BadRequest("The document id is not valid.");
    }

    /// <summary>
    /// Adds one rule to CheckAddress: UserState/ping is refused with 403. It runs last, so unknown
    /// collections and invalid ids keep their own status.
    /// </summary>
    private static IResult? CheckWritable(string collection, string id, Func<string, bool> knownCollection, int unknownStatus = StatusCodes.Status404NotFound) =>
        CheckAddress(collection, id, knownCollection, unknownStatus)
        ?? (collection == DocumentCollections.UserState && id == DocumentCollections.PingId ? Forbidden() : null);

    private static IResult? Entry(JsonNode? entry, Func<string, bool> knownCollection, out string collection, out string id)
    {
        // Both are set up front because the test below may stop before TryText assigns them.
        collection = string.Empty;
        id = string.Empty;
        if (entry is not JsonObject item || !TryText(item["collection"], out collection) || !TryText(item["id"], out id))
        {
            return BadRequest("Every entry needs a \"collection\" and an \"id\" text.");
        }
        // The address came from the body, so an unknown collection is a 400 rather than a 404.
        return CheckWritable(collection, id, knownCollection, StatusCodes.Status400BadRequest);
    }

    private static IResult? AdId(JsonNode? node, string[] members, out string adid)
    {
        adid = string.Empty;
        // The caller's member list is the full set allowed, so a misspelt or extra member is
        // refused instead of silently ignored.
        if (node is not JsonObject body || body.Any(m => !members.Contains(m.Key)) || !TryText(body["adid"], out adid) || !DocumentCollections.IsValidId(adid))
        {
            return BadRequest($"The body must be an object with {string.Join(" and ", members.Select(m => $"\"{m}\""))}, \"adid\" a valid id.");
        }
        // Refused whatever collections the request names, since one adid addresses UserState along
        // with the others.
        return adid == DocumentCollections.PingId ? Forbidden() : null;
    }

    /// <summary>
    /// A missing list counts as empty. Batch has already refused members that are not arrays.
    /// </summary>
    private static IEnumerable<JsonNode?> List(JsonObject body, string name) => body[name] as JsonArray ?? [];

    private static bool TryText(JsonNode? node, out string text)
    {
        // A number, a flag or null is not converted: it yields an empty text and false, just as an
        // empty text does.
        text = node is JsonValue value && value.TryGetValue<string>(out var s) ? s : string.Empty;
        return text.Length > 0;
    }

    private static async Task<(JsonNode? Node, string? Problem)> ReadBodyAsync(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body);
        // Reading stops with a cancellation when the client drops the connection.
        var body = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        return FlatDocument.TryParse(body, out var node, out var problem) ? (node, null) : (null, problem);
    }

    /// <summary>
    /// Outcomes without an arm of their own answer ok, so a new kind of failure in
    /// DocumentStore.Outcome needs an arm here. The problem text is used only for TooLarge.
    /// </summary>
    private static IResult Finish(DocumentStore.Outcome outcome, string problem) => outcome switch
    {
        DocumentStore.Outcome.Forbidden => Forbidden(),
        DocumentStore.Outcome.TooLarge => ErrorResponses.Error(StatusCodes.Status413PayloadTooLarge, problem),
        _ => Results.Json(new JsonObject { ["ok"] = true }),
    };

    private static IResult Unauthorized() => ErrorResponses.Error(StatusCodes.Status401Unauthorized, "A valid identity token is required.");

    private static IResult Forbidden() => ErrorResponses.Error(StatusCodes.Status403Forbidden, "These documents belong to another player.");

    private static IResult BadRequest(string problem) => ErrorResponses.Error(StatusCodes.Status400BadRequest, problem);
}
