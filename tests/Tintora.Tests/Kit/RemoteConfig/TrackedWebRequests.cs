using Platform.Web;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>Wraps real web requests so a test steps frames only once the answer is in and the game's await has taken it.</summary>
public sealed class TrackedWebRequests(IWebRequests inner) : IWebRequests
{
    private readonly List<AnsweredCall<WebResponse>> _sent = [];

    public int Count => _sent.Count;

    public Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        var request = new AnsweredCall<WebResponse>(inner.PostJsonAsync(url, body, headers, timeout));
        _sent.Add(request);
        return request.Task;
    }

    /// <summary>Blocks until every request sent so far has its answer (bounded).</summary>
    public void Settle()
    {
        foreach (var request in _sent.ToArray())
        {
            if (!request.WaitAnswered(TimeSpan.FromSeconds(30)))
            {
                throw new TimeoutException("A web request got no answer.");
            }
        }
    }
}
