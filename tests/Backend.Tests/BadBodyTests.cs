using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Backend.Tests;

/// <summary>Every route that reads a body answers a body it cannot read, or one naming a member twice, with 400 and a JSON reason.</summary>
public sealed class BadBodyTests : IDisposable
{
    private const string ClientKey = "client-1";

    private readonly BackendFixture _backend = new BackendFixture().Start(clientKey: ClientKey);

    public void Dispose() => _backend.Dispose();

    public static TheoryData<string, string, string> Bodies()
    {
        // The route, then a body that repeats a member, at the top or inside, and one that is not JSON at all.
        string[] routes = ["PATCH docs/UserState/dev-1", "POST docs/batch", "POST functions/saveUserState", "POST functions/deleteUserState",
            "POST store/payments", "POST store/payments/confirm", "POST store/receipts/verify", "POST store/payments/list", "POST store/products",
            "POST auth/renew", $"POST api/eval/{ClientKey}"];
        var bodies = new (string Name, string Body)[]
        {
            ("a member named twice", """{"adid": "dev-1", "adid": "dev-2", "productId": "p", "productId": "q", "receipt": "r", "transactionId": "t", "playerId": "x", "renewalKey": "y", "attributes": {}, "data": {}, "writes": [], "deletes": [], "Coins": 1, "Coins": 2}"""),
            ("a member named twice inside", """{"adid": "dev-1", "data": {"UserState": {"Coins": 1, "Coins": -5}}, "writes": [{"collection": "UserState", "id": "dev-1", "data": {"Coins": 1, "Coins": 2}}], "deletes": [], "attributes": {"a": "1", "a": "2"}, "Coins": 1}"""),
            ("not JSON", """{"adid": "dev-1", """),
        };
        var data = new TheoryData<string, string, string>();
        foreach (var route in routes)
        {
            foreach (var (name, body) in bodies)
            {
                // A route that names only some of the members still reads the whole body: the repeat inside counts
                // where the route reads that part, so it is asked only of the routes that read nested members.
                if (name == "a member named twice inside" && !route.Contains("docs/", StringComparison.Ordinal) && !route.Contains("saveUserState", StringComparison.Ordinal)
                    && !route.Contains("api/eval", StringComparison.Ordinal))
                {
                    continue;
                }
                data.Add(route, name, body);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_body_it_cannot_read_gets_400_with_a_message(string route, string what, string body)
    {
        var token = await SignInAsync();
        var (method, path) = (route.Split(' ')[0], route.Split(' ')[1]);
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(_backend.BaseAddress, path))
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.Add("X-Store-Account", "a1");
        request.Headers.Add("X-Store-Secret", "secret-a1");

        using var response = await _backend.Http.SendAsync(request);

        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, $"{route} with {what}: {(int)response.StatusCode}");
        var answer = await BackendFixture.ReadObjectAsync(response);
        Assert.False(string.IsNullOrWhiteSpace((string?)answer["error"]));
    }

    private async Task<string> SignInAsync()
    {
        var answer = await BackendFixture.ReadObjectAsync(await _backend.PostAsync("auth/anonymous", ""));
        return (string)answer["idToken"]!;
    }
}
