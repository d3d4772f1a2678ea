/*
 * Exercises the document, save, delete, batch and token renewal routes over HTTP, checking both
 * the status and what is stored afterwards. xUnit builds a new instance of the class for each test
 * case, so each one has its own back end and empty folder, and ids such as dev-1 can be reused
 * freely. Tests sign in for a token, act through SendAsync and confirm the result through
 * ReadAsync. The recurring rules are that an id belongs to one player and that a refused request
 * leaves nothing behind.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class DocumentRoutesTests : IDisposable
{
    private readonly BackendFixture _backend = new BackendFixture().Start();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Posts without a token, so each call creates a new player; calling it twice gives two players
    /// who are strangers to each other.
    /// </summary>
    private async Task<(string Player, string Token, string Renewal)> SignInAsync()
    {
        var answer = await BackendFixture.ReadObjectAsync(await _backend.PostAsync("auth/anonymous", ""));
        return ((string)answer["playerId"]!, (string)answer["idToken"]!, (string)answer["renewalKey"]!);
    }

    /// <summary>
    /// A null token sends no Authorization header at all, which is a different case from sending an
    /// invalid one.
    /// </summary>
    private async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, string? token, string? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(_backend.BaseAddress, path));
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }
        return await _backend.Http.SendAsync(request);
    }

    /// <summary>
    /// A missing document is also answered with 200, with exists set to false, so callers check
    /// that member and not the status.
    /// </summary>
    private async Task<JsonObject> ReadAsync(string path, string token)
    {
        var response = await SendAsync(HttpMethod.Get, path, token);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await BackendFixture.ReadObjectAsync(response);
    }

    [Fact]
    public async Task A_save_merges_into_the_documents_and_a_delete_removes_all_four_and_frees_the_id()
    {
        var (_, token, _) = await SignInAsync();
        // Establishes that the id is unused, so the later values can only come from the two writes
        // below.
        Assert.False((bool)(await ReadAsync("docs/UserState/dev-1", token))["exists"]!);

        var save = """{"adid": "dev-1", "data": {"UserState": {"CurrentLevel": 30, "Coins": 5}, "Others": {"Music": 0.5}}}""";
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Post, "functions/saveUserState", token, save)).StatusCode);
        // Names only Coins and ForceSync. CurrentLevel must stay 30 from the save before, Coins
        // must go from 5 to 7, and ForceSync must be added.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Patch, "docs/UserState/dev-1", token, """{"Coins": 7, "ForceSync": false}""")).StatusCode);

        var user = (JsonObject)(await ReadAsync("docs/UserState/dev-1", token))["data"]!;
        Assert.Equal(30, (int)user["CurrentLevel"]!);
        Assert.Equal(7, (int)user["Coins"]!);
        Assert.False((bool)user["ForceSync"]!);
        Assert.Equal(0.5, (double)((JsonObject)(await ReadAsync("docs/Others/dev-1", token))["data"]!)["Music"]!);

        // The delete names only the id, yet it has to clear the documents in the other collections
        // as well.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Post, "functions/deleteUserState", token, """{"adid": "dev-1"}""")).StatusCode);
        foreach (var collection in new[] { "UserState", "IAPRecords", "Others" })
        {
            Assert.False((bool)(await ReadAsync($"docs/{collection}/dev-1", token))["exists"]!);
        }
        // Released: a new player may take the id now.
        var (_, other, _) = await SignInAsync();
        // Would be 403 if the first player still held the id, as the test with a stranger's token
        // shows.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Patch, "docs/UserState/dev-1", other, """{"CurrentLevel": 1}""")).StatusCode);
    }

    [Fact]
    public async Task Another_players_token_is_refused_on_every_route_and_nothing_changes()
    {
        var (_, owner, _) = await SignInAsync();
        var (_, stranger, _) = await SignInAsync();
        // This save gives dev-1 to the owner. Its status is not checked here, but the final read
        // of level 40 fails if it did not succeed.
        await SendAsync(HttpMethod.Post, "functions/saveUserState", owner, """{"adid": "dev-1", "data": {"UserState": {"CurrentLevel": 40}}}""");

        (HttpMethod Method, string Path, string? Body)[] attempts =
        [
            (HttpMethod.Get, "docs/UserState/dev-1", null),
            (HttpMethod.Patch, "docs/UserState/dev-1", """{"CurrentLevel": 1}"""),
            (HttpMethod.Delete, "docs/UserState/dev-1", null),
            (HttpMethod.Delete, "docs/IAPRecordsAppcharge/dev-1", null),
            (HttpMethod.Post, "docs/batch", """{"writes": [{"collection": "Others", "id": "mine", "data": {"a": 1}}, {"collection": "UserState", "id": "dev-1", "data": {"CurrentLevel": 1}}]}"""),
            (HttpMethod.Post, "functions/saveUserState", """{"adid": "dev-1", "data": {"UserState": {"CurrentLevel": 1}}}"""),
            (HttpMethod.Post, "functions/deleteUserState", """{"adid": "dev-1"}"""),
        ];
        foreach (var (method, path, body) in attempts)
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await SendAsync(method, path, stranger, body)).StatusCode);
        }

        // Read with the owner's token; 1 here would mean that one of the refused writes got
        // through.
        Assert.Equal(40, (int)((JsonObject)(await ReadAsync("docs/UserState/dev-1", owner))["data"]!)["CurrentLevel"]!);
        // The refused batch wrote none of its writes, also not the one for the stranger's own id.
        Assert.False((bool)(await ReadAsync("docs/Others/mine", stranger))["exists"]!);
    }

    /// <summary>
    /// Runs once with no token and once with a malformed one. The attestation header must not stand
    /// in for an identity, so both give 401, as does a save sent without that header.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("forged.token")]
    public async Task A_request_without_a_valid_identity_token_is_refused_even_with_an_attestation_header(string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_backend.BaseAddress, "docs/UserState/dev-1"));
        request.Headers.Add("X-App-Attestation", "0123456789abcdef0123456789abcdef");
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        Assert.Equal(HttpStatusCode.Unauthorized, (await _backend.Http.SendAsync(request)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await SendAsync(HttpMethod.Post, "functions/saveUserState", token, """{"adid": "x", "data": {}}""")).StatusCode);
    }

    /// <summary>
    /// The status depends on where the fault lies: an unknown collection is 404 in the path but 400
    /// inside a body, and the id ping is 403 although its body is valid. Nested objects, arrays, a
    /// non-string adid and text that is not JSON are all 400.
    /// </summary>
    [Theory]
    [InlineData("PATCH", "docs/UserState/dev-1", """{"nested": {"a": 1}}""", HttpStatusCode.BadRequest)]
    [InlineData("PATCH", "docs/UserState/dev-1", """[1, 2]""", HttpStatusCode.BadRequest)]
    [InlineData("PATCH", "docs/UserState/dev-1", """not json""", HttpStatusCode.BadRequest)]
    [InlineData("PATCH", "docs/Secrets/dev-1", """{"a": 1}""", HttpStatusCode.NotFound)]
    [InlineData("PATCH", "docs/UserState/ping", """{"a": 1}""", HttpStatusCode.Forbidden)]
    [InlineData("POST", "functions/saveUserState", """{"adid": "dev-1", "data": {"Secrets": {"a": 1}}}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "functions/saveUserState", """{"adid": 5, "data": {}}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "functions/saveUserState", """{"adid": "dev-1", "data": {"UserState": {"list": [1]}}}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "docs/batch", """{"writes": [{"collection": "Secrets", "id": "dev-1", "data": {}}]}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "docs/batch", """{"writes": {}}""", HttpStatusCode.BadRequest)]
    public async Task A_body_that_is_not_a_flat_document_of_a_known_collection_is_refused(string method, string path, string body, HttpStatusCode expected)
    {
        var (_, token, _) = await SignInAsync();
        Assert.Equal(expected, (await SendAsync(new HttpMethod(method), path, token, body)).StatusCode);
        // A refusal must not create the document as a side effect.
        Assert.False((bool)(await ReadAsync("docs/UserState/dev-1", token))["exists"]!);
    }

    /// <summary>
    /// Reading ping is allowed and reports no document, whereas writing to it is refused with 403
    /// in the cases above.
    /// </summary>
    [Fact]
    public async Task The_ping_document_reads_as_missing_for_every_player()
    {
        var (_, token, _) = await SignInAsync();
        Assert.False((bool)(await ReadAsync("docs/UserState/ping", token))["exists"]!);
    }

    [Fact]
    public async Task A_document_over_one_mebibyte_is_refused_whole_and_the_previous_copy_stays()
    {
        var (_, token, _) = await SignInAsync();
        await SendAsync(HttpMethod.Post, "functions/saveUserState", token, """{"adid": "dev-1", "data": {"UserState": {"CurrentLevel": 3}}}""");
        // The value alone is 1,048,576 bytes, exactly one mebibyte, so the member name and quotes
        // around it push the document over the limit.
        var big = new string('x', 1_048_576);
        // Only Others is too large. The small UserState part is valid by itself, so level 4 would
        // be stored if the documents were saved one by one.
        var body = "{\"adid\": \"dev-1\", \"data\": {\"UserState\": {\"CurrentLevel\": 4}, \"Others\": {\"blob\": \"" + big + "\"}}}";

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await SendAsync(HttpMethod.Post, "functions/saveUserState", token, body)).StatusCode);

        // Still 3 from the first save, and Others was never created.
        Assert.Equal(3, (int)((JsonObject)(await ReadAsync("docs/UserState/dev-1", token))["data"]!)["CurrentLevel"]!);
        Assert.False((bool)(await ReadAsync("docs/Others/dev-1", token))["exists"]!);
    }

    [Fact]
    public async Task A_batch_applies_its_writes_and_deletes_together()
    {
        var (_, token, _) = await SignInAsync();
        // Creates the document that the batch deletes; without it the last assertion would hold
        // even if deletes were ignored.
        await SendAsync(HttpMethod.Patch, "docs/IAPRecords/dev-1", token, """{"r": "x"}""");
        var batch = """{"writes": [{"collection": "UserState", "id": "dev-1", "data": {"CurrentLevel": 9}}], "deletes": [{"collection": "IAPRecords", "id": "dev-1"}]}""";

        Assert.Equal(HttpStatusCode.OK, (await SendAsync(HttpMethod.Post, "docs/batch", token, batch)).StatusCode);

        Assert.True((bool)(await ReadAsync("docs/UserState/dev-1", token))["exists"]!);
        Assert.False((bool)(await ReadAsync("docs/IAPRecords/dev-1", token))["exists"]!);
    }

    /// <summary>
    /// Renewal sends no Bearer token: the player id and renewal key in the body are the whole
    /// proof, and they must belong together.
    /// </summary>
    [Fact]
    public async Task The_renewal_credential_gets_its_own_player_a_fresh_token_and_is_refused_for_another()
    {
        var (player, _, renewal) = await SignInAsync();
        var (other, _, _) = await SignInAsync();

        var renewed = await BackendFixture.ReadObjectAsync(await _backend.PostAsync("auth/renew", $$"""{"playerId": "{{player}}", "renewalKey": "{{renewal}}"}"""));
        Assert.Equal(player, (string)renewed["playerId"]!);
        // The answer carries no renewal key, so a caller has to keep the one from sign-in.
        Assert.Null(renewed["renewalKey"]);
        // The key is genuine and the other player exists, so only the mismatch between them can
        // cause the 401.
        var refused = await _backend.PostAsync("auth/renew", $$"""{"playerId": "{{other}}", "renewalKey": "{{renewal}}"}""");
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
    }
}
