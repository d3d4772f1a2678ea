/*
 * Posts a JSON body through the HttpClient it is given and turns an HTTP answer, a time-out or a
 * network failure alike into a WebResponse, so callers check the result instead of catching those
 * exceptions.
 */
using System.Net.Http.Headers;
using System.Text;
using Engine.Threading;

namespace Platform.Web;

/// <summary>Web requests over an <see cref="HttpClient"/>; each request has its own time-out.</summary>
public sealed class HttpWebRequests : IWebRequests
{
    private readonly HttpClient _http;
    private readonly BackgroundWork? _background;

    /// <param name="background">Where a request in flight is counted, when the host waits for such work.</param>
    public HttpWebRequests(HttpClient http, BackgroundWork? background = null)
    {
        _http = http;
        _background = background;
    }

    public Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout) =>
        BackgroundWork.TrackOn(_background, SendAsync(url, body, headers, timeout));

    private async Task<WebResponse> SendAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            // A name HttpClient reserves for content headers, such as Content-Type, is refused
            // here with a false return that is ignored, so it cannot replace the JSON type set
            // above.
            request.Headers.TryAddWithoutValidation(name, value);
        }
        // One deadline spans both the send and the body read, so a slow body cannot restart the
        // clock.
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _http.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return new WebResponse(response.IsSuccessStatusCode, (int)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // Status 0 is returned even if the headers had arrived before the body read failed; a
            // 10 s limit gives "timed out after 10 s".
            return new WebResponse(false, 0, string.Empty, e is OperationCanceledException ? $"timed out after {timeout.TotalSeconds:0.#} s" : e.Message);
        }
    }
}
