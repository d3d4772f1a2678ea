using Platform.Web;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>Wraps real web requests so a test steps frames only once the answer is in.</summary>
public sealed class TrackedWebRequests(IWebRequests inner) : IWebRequests
{
    private readonly List<Task> _sent = [];

    public int Count => _sent.Count;

    public Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        var request = inner.PostJsonAsync(url, body, headers, timeout);
        _sent.Add(request);
        return request;
    }

    /// <summary>Blocks until every request sent so far has its answer (bounded).</summary>
    public void Settle()
    {
        foreach (var request in _sent.ToArray())
        {
            if (!request.IsCompleted && !((IAsyncResult)request).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)))
            {
                throw new TimeoutException("A web request got no answer.");
            }
        }
    }
}
