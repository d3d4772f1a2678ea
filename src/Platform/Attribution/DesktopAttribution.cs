/*
 * Builds a JSON record for each event or ad impression and either appends it to the events file
 * or, during a start delay, parks it until EndStartDelay writes it out. Start sets that delay and
 * then tracks a session event of its own. One lock guards the delay flag, the parked records, the
 * global parameters and the cached device identifier, while event records are appended after it is
 * released. Queries are answered through callbacks on pool threads.
 */
using Engine.Threading;
using Engine.Timing;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace Platform.Attribution;

/// <summary>
/// The desktop's attribution SDK: a device identifier made once and kept in the data folder, and events appended as
/// JSON lines to attribution.jsonl with the global callback parameters merged in. Answers arrive on a worker thread,
/// as the phone SDK's do.
/// </summary>
public sealed class DesktopAttribution : IAttributionSdk
{
    public const string DeviceIdFile = "attribution-device-id";
    public const string EventsFile = "attribution.jsonl";

    private readonly object _gate = new();
    private readonly string _dataDirectory;
    private readonly ITimeSource _time;
    private readonly JsonLinesFile _events;
    private readonly Dictionary<string, string> _globalParameters = [];
    private readonly List<JObject> _heldBack = [];
    private bool _delayed;
    private string? _deviceId;
    private readonly BackgroundWork? _background;

    /// <param name="background">Where an answer on its way is counted, when the host waits for such work.</param>
    public DesktopAttribution(string dataDirectory, ITimeSource time, BackgroundWork? background = null)
    {
        _dataDirectory = dataDirectory;
        _time = time;
        _background = background;
        _events = new JsonLinesFile(Path.Combine(dataDirectory, EventsFile));
    }

    public bool IsStarted { get; private set; }

    public void Start(AttributionSettings settings)
    {
        lock (_gate)
        {
            _delayed = settings.DelayStart;
            IsStarted = true;
        }
        // Comes after the delay flag is set, so a delayed start holds back its own session event
        // too.
        TrackEvent(new AttributionEvent("session_start"));
    }

    /// <summary>
    /// IsStarted is read when the pool task runs, not when the question is asked.
    /// </summary>
    public void IsEnabled(Action<bool> callback) => Answer(() => callback(IsStarted));

    public void GetAdId(Action<string> callback) => Answer(() => callback(DeviceId()));

    private void Answer(Action answer) => _ = BackgroundWork.TrackOn(_background, Task.Run(() =>
    {
        answer();
        return true;
    }));

    public void AddGlobalCallbackParameter(string key, string value)
    {
        lock (_gate)
        {
            _globalParameters[key] = value;
        }
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        JObject record;
        lock (_gate)
        {
            // Globals are copied in at tracking time, so a held-back record keeps the parameters
            // and time it was tracked with, whatever is added later.
            var parameters = new JObject();
            foreach (var (key, value) in _globalParameters)
            {
                parameters[key] = value;
            }
            // Runs second so the event's own value wins: a global a=1 and an event a=2 give a=2.
            foreach (var (key, value) in attributionEvent.CallbackParameters)
            {
                parameters[key] = value;
            }
            record = new JObject
            {
                ["time"] = _time.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
                ["token"] = attributionEvent.Token,
                ["callbackParameters"] = parameters,
            };
            if (attributionEvent.PartnerParameters.Count > 0)
            {
                record["partnerParameters"] = JObject.FromObject(attributionEvent.PartnerParameters);
            }
            // Only null counts as no revenue; an amount of 0 is still written with its currency
            // and transaction id.
            if (attributionEvent.Revenue is { } revenue)
            {
                record["revenue"] = revenue;
                record["currency"] = attributionEvent.Currency;
                record["transactionId"] = attributionEvent.TransactionId;
            }
            // Checked under the lock that EndStartDelay takes, so a record cannot be parked after
            // the list was emptied and then stay there.
            if (_delayed)
            {
                _heldBack.Add(record);
                return;
            }
        }
        _events.Append(record);
    }

    public void TrackAdRevenue(AttributionAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        // Carries no global parameters, and is named by "kind", which AnalyticsEventSummary falls
        // back to when "event" is absent.
        var record = new JObject
        {
            ["time"] = _time.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["kind"] = "ad_revenue",
            ["adRevenue"] = new JObject
            {
                ["source"] = adRevenue.Source,
                ["revenue"] = adRevenue.Revenue,
                ["currency"] = adRevenue.Currency,
                ["network"] = adRevenue.AdRevenueNetwork,
                ["adUnit"] = adRevenue.AdRevenueUnit,
                ["placement"] = adRevenue.AdRevenuePlacement,
            },
        };
        lock (_gate)
        {
            if (_delayed)
            {
                _heldBack.Add(record);
                return;
            }
        }
        _events.Append(record);
    }

    public void EndStartDelay()
    {
        List<JObject> held;
        lock (_gate)
        {
            _delayed = false;
            // Copied under the lock and written after it, so file writes do not block other
            // callers.
            held = [.. _heldBack];
            _heldBack.Clear();
        }
        foreach (var record in held)
        {
            _events.Append(record);
        }
    }

    private string DeviceId()
    {
        // Held through the read and the write, so two simultaneous first requests cannot create
        // different identifiers.
        lock (_gate)
        {
            if (_deviceId is not null)
            {
                return _deviceId;
            }
            var path = Path.Combine(_dataDirectory, DeviceIdFile);
            var stored = File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
            // A missing, empty or damaged file fails to parse and is replaced by a new GUID, which
            // later runs read back.
            if (!Guid.TryParse(stored, out _))
            {
                stored = Guid.NewGuid().ToString("D");
                Platform.Publisher.AtomicText.Write(path, stored);
            }
            return _deviceId = stored;
        }
    }
}
