using Engine.Threading;
using Engine.Timing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Cloud;

/// <summary>The remote configuration of our back end: GET /remote-config, <c>{"values": {key: text}}</c>.</summary>
public sealed class BackendRemoteConfig : RemoteConfigState
{
    private readonly HttpClient _http;
    private readonly Uri _address;
    private readonly ITimeSource _time;
    private readonly BackgroundWork? _background;

    /// <param name="http">The client requests go through; its own time-out bounds a fetch.</param>
    /// <param name="background">Where a fetch in flight is counted, when the host waits for such work.</param>
    public BackendRemoteConfig(HttpClient http, Uri backendAddress, ITimeSource time, BackgroundWork? background = null)
    {
        _http = http;
        _address = new Uri(backendAddress, "remote-config");
        _time = time;
        _background = background;
    }

    protected override DateTime UtcNow => _time.UtcNow;

    protected override Task<IReadOnlyList<KeyValuePair<string, string>>> FetchValuesAsync() => BackgroundWork.TrackOn(_background, FetchFromBackendAsync());

    private async Task<IReadOnlyList<KeyValuePair<string, string>>> FetchFromBackendAsync()
    {
        using var response = await _http.GetAsync(_address).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new RemoteConfigFetchException($"{_address} answered {(int)response.StatusCode} {response.ReasonPhrase}.");
        }
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            throw new RemoteConfigFetchException($"{_address} answered with text that is not a JSON object: {e.Message}", e);
        }
        if (root["values"] is not JObject values)
        {
            throw new RemoteConfigFetchException($"{_address} answered without a \"values\" object.");
        }
        var result = new List<KeyValuePair<string, string>>();
        foreach (var property in values.Properties())
        {
            // A value is the service's text; anything else is passed on as its JSON text.
            var value = property.Value.Type == JTokenType.String ? property.Value.Value<string>()! : property.Value.ToString(Formatting.None);
            result.Add(new(property.Name, value));
        }
        return result;
    }
}
