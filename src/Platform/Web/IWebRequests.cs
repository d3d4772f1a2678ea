namespace Platform.Web;

/// <summary>Plain HTTP requests with a time-out. Awaited from the game thread; never throws for network trouble.</summary>
public interface IWebRequests
{
    /// <summary>POSTs <paramref name="body"/> as UTF-8 JSON with the given headers; a time-out or network error is a failed response.</summary>
    Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout);
}
