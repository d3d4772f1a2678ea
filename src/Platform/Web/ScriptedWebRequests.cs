namespace Platform.Web;

/// <summary>Web requests answered by a function, for tests and for a game without a back end (default: no network).</summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    public Func<Uri, string, WebResponse> Responder { get; set; } = (_, _) => new WebResponse(false, 0, string.Empty, "no network");

    public List<(Uri Url, string Body)> Sent { get; } = [];

    public Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        Sent.Add((url, body));
        return Task.FromResult(Responder(url, body));
    }
}
