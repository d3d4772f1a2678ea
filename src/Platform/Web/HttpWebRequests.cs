using System.Net.Http.Headers;
using System.Text;

namespace Platform.Web;

/// <summary>Web requests over an <see cref="HttpClient"/>; each request has its own time-out.</summary>
public sealed class HttpWebRequests : IWebRequests
{
    private readonly HttpClient _http;

    public HttpWebRequests(HttpClient http)
    {
        _http = http;
    }

    public async Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _http.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return new WebResponse(response.IsSuccessStatusCode, (int)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return new WebResponse(false, 0, string.Empty, e is OperationCanceledException ? $"timed out after {timeout.TotalSeconds:0.#} s" : e.Message);
        }
    }
}
