/*
 * Exercises the writing routes with values and conditions under which nothing may be stored. The
 * number tests sign in, send a body built by Request and read the document back to see whether it
 * changed. The disk test runs the back end on a small mounted disk, fills it, collects the answers
 * of four routes, frees the space and only then judges them. SendAsync carries the requests that
 * need a token or extra headers.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Testing;

namespace Backend.Tests;

/// <summary>
/// What the back end refuses to keep: numbers a document cannot hold on every writing route of a player's documents,
/// and every write on a disk with no room left, answered as a failure with a JSON message the game reads as such.
/// </summary>
public sealed class StorageLimitsTests
{
    /// <summary>
    /// A null token leaves the Authorization header out; the payment route is called that way and
    /// identifies itself through the extra headers instead. The path is resolved against the base
    /// address, so it is given without a leading slash.
    /// </summary>
    private static async Task<HttpResponseMessage> SendAsync(BackendFixture backend, HttpMethod method, string path, string? token, string body, Dictionary<string, string>? headers = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(backend.BaseAddress, path)) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        foreach (var (name, value) in headers ?? [])
        {
            request.Headers.Add(name, value);
        }
        return await backend.Http.SendAsync(request);
    }

    private static async Task<string> SignInAsync(BackendFixture backend) =>
        (string)(await BackendFixture.ReadObjectAsync(await backend.PostAsync("auth/anonymous", "")))["idToken"]!;

    /// <summary>
    /// 5000 digits in total, which is beyond the range of a double as well as very long.
    /// </summary>
    private static readonly string _longNumber = "1" + new string('0', 4999);

    /// <summary>Each writing route of the documents, with the value put in as its number.</summary>
    public static TheoryData<string, string> BadNumbers()
    {
        var data = new TheoryData<string, string>();
        // The largest double is about 1.8e308, so the first three are out of range. The last lies
        // well within range and is refused for its 60 decimals alone. Four numbers on three routes
        // make twelve cases.
        foreach (var number in new[] { "1e999", "-1e400", _longNumber, "0." + new string('3', 60) })
        {
            data.Add("functions/saveUserState", number);
            data.Add("docs/UserState/dev-1", number);
            data.Add("docs/batch", number);
        }
        return data;
    }

    /// <summary>
    /// The number is pasted in as raw text, since a value such as 1e999 could not pass through a
    /// double on its way into the body. With four dollar signs a placeholder takes four braces, so
    /// the shorter runs of JSON braces stay literal: 1e999 on the patch route gives {"Coins":
    /// 1e999}.
    /// </summary>
    private static (HttpMethod, string) Request(string route, string number) => route switch
    {
        "functions/saveUserState" => (HttpMethod.Post, $$$$"""{"adid": "dev-1", "data": {"UserState": {"Coins": {{{{number}}}}}}}"""),
        "docs/batch" => (HttpMethod.Post, $$$$"""{"writes": [{"collection": "UserState", "id": "dev-1", "data": {"Coins": {{{{number}}}}}}], "deletes": []}"""),
        _ => (HttpMethod.Patch, $$$$"""{"Coins": {{{{number}}}}}"""),
    };

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public async Task A_number_that_does_not_fit_a_double_or_has_too_many_digits_is_refused_and_the_document_kept(string route, string number)
    {
        using var backend = new BackendFixture().Start();
        var token = await SignInAsync(backend);
        // A good value is stored first, so the read at the end can tell a kept document from one
        // that was overwritten or never written.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, "functions/saveUserState", token, """{"adid": "dev-1", "data": {"UserState": {"Coins": 5}}}""")).StatusCode);
        var (method, body) = Request(route, number);

        var response = await SendAsync(backend, method, route, token, body);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // The message must name the offending field, not just report a bad body.
        Assert.Contains("Coins", (string)(await BackendFixture.ReadObjectAsync(response))["error"]!, StringComparison.Ordinal);
        var read = await BackendFixture.ReadObjectAsync(await SendAsync(backend, HttpMethod.Get, "docs/UserState/dev-1", token, ""));
        Assert.Equal(5, (int)read["data"]!["Coins"]!);
    }

    /// <summary>
    /// The counterpart to the refusals: a fraction, the smallest 32-bit integer and a number close
    /// to, but under, the limit of a double must pass.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("-2147483648")]
    [InlineData("1e300")]
    public async Task A_number_that_fits_is_kept(string number)
    {
        using var backend = new BackendFixture().Start();
        var token = await SignInAsync(backend);

        var response = await SendAsync(backend, HttpMethod.Post, "functions/saveUserState", token, $$$$"""{"adid": "dev-1", "data": {"UserState": {"Coins": {{{{number}}}}}}}""");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [SkippableFact]
    public async Task On_a_full_disk_every_writing_route_answers_503_with_a_json_message()
    {
        using var disk = SmallDisk.TryMount(8 * 1024 * 1024, out var why);
        // Without a mounted disk the test is skipped with the reason given, not failed.
        Skip.If(disk is null, why);
        using var backend = new BackendFixture(Path.Combine(disk.Path, "backend"))
            .WriteFile("store-listing.json", """{"Products": [{"Id": "coins_small", "Type": "Consumable", "Title": "Coins", "Price": "2.00", "Currency": "USD"}]}""")
            .Start();
        // Signing in has to come before the disk is filled, because it is itself one of the writes
        // that fail afterwards.
        var token = await SignInAsync(backend);
        var store = new Dictionary<string, string> { ["X-Store-Account"] = "a1", ["X-Store-Secret"] = "secret-a1" };
        disk.LeaveFree(0);

        var answers = new List<(string Route, HttpResponseMessage Response)>();
        // A big document: whatever the database still has in its pages, this does not fit.
        var big = new string('x', 900_000);
        answers.Add(("saveUserState", await SendAsync(backend, HttpMethod.Post, "functions/saveUserState", token, $$$$"""{"adid": "dev-1", "data": {"UserState": {"Name": "{{{{big}}}}"}}}""")));
        answers.Add(("patch", await SendAsync(backend, HttpMethod.Patch, "docs/UserState/dev-2", token, $$$$"""{"Name": "{{{{big}}}}"}""")));
        // These writes are small and may still fit into space the database already holds, so they
        // are repeated until some of them should run out of room.
        for (var i = 0; i < 20; i++)
        {
            answers.Add(("anonymous sign-in", await backend.PostAsync("auth/anonymous", "")));
            answers.Add(("payments", await SendAsync(backend, HttpMethod.Post, "store/payments", null, """{"productId": "coins_small"}""", store)));
        }
        // Space is given back before the assertions, as the last write of the test needs it.
        disk.Free();

        foreach (var route in answers.Select(a => a.Route).Distinct())
        {
            // Successful answers are tolerated, since early small writes may fit. What counts is
            // that each route failed at least once and that each failure has the right form.
            var failed = answers.Where(a => a.Route == route && a.Response.StatusCode != HttpStatusCode.OK).ToList();
            Assert.True(failed.Count > 0, $"{route} kept working on a full disk.");
            foreach (var (_, response) in failed)
            {
                // The route is part of the compared pair so that a mismatch names it in the test
                // output.
                Assert.Equal((route, HttpStatusCode.ServiceUnavailable), (route, response.StatusCode));
                Assert.Contains("disk is full", (string)(await BackendFixture.ReadObjectAsync(response))["error"]!, StringComparison.Ordinal);
            }
        }
        // The same back end, not restarted, must accept writes again once there is room.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(backend, HttpMethod.Post, "functions/saveUserState", token, """{"adid": "dev-1", "data": {"UserState": {"Coins": 1}}}""")).StatusCode);
    }
}
