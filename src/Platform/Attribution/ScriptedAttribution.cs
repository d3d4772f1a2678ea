namespace Platform.Attribution;

/// <summary>An attribution SDK for tests: the identifier and the enabled answer are set by the test, which also
/// decides whether answers come at once on the caller's thread or on a worker thread; every call is recorded.</summary>
public sealed class ScriptedAttribution : IAttributionSdk
{
    private readonly List<AttributionEvent> _sent = [];
    private readonly List<AttributionEvent> _heldBack = [];

    public string AdId { get; set; } = "scripted-ad-id";

    public bool Enabled { get; set; } = true;

    /// <summary>Answers on a worker thread, as a phone SDK may.</summary>
    public bool AnswerOnWorkerThread { get; set; }

    /// <summary>Holds the identifier back until <see cref="ReportAdId"/>.</summary>
    public bool HoldAdId { get; set; }

    public AttributionSettings? Settings { get; private set; }

    public bool IsStarted => Settings is not null;

    public bool IsDelayed { get; private set; }

    public Dictionary<string, string> GlobalParameters { get; } = [];

    public IReadOnlyList<AttributionEvent> Sent => _sent;

    public int? AdIdThread { get; private set; }

    private Action<string>? _pendingAdId;

    public void Start(AttributionSettings settings)
    {
        Settings = settings;
        IsDelayed = settings.DelayStart;
    }

    public void IsEnabled(Action<bool> callback) => Answer(() => callback(Enabled));

    public void GetAdId(Action<string> callback)
    {
        if (HoldAdId)
        {
            _pendingAdId = callback;
            return;
        }
        Answer(() => callback(AdId));
    }

    /// <summary>Sends the held identifier now.</summary>
    public void ReportAdId() => Answer(() => _pendingAdId?.Invoke(AdId));

    public void AddGlobalCallbackParameter(string key, string value) => GlobalParameters[key] = value;

    public void TrackEvent(AttributionEvent attributionEvent) => (IsDelayed ? _heldBack : _sent).Add(attributionEvent);

    public List<AttributionAdRevenue> AdRevenues { get; } = [];

    public void TrackAdRevenue(AttributionAdRevenue adRevenue) => AdRevenues.Add(adRevenue);

    public void EndStartDelay()
    {
        IsDelayed = false;
        _sent.AddRange(_heldBack);
        _heldBack.Clear();
    }

    private void Answer(Action answer)
    {
        if (AnswerOnWorkerThread)
        {
            Task.Run(() =>
            {
                AdIdThread = Environment.CurrentManagedThreadId;
                answer();
            });
            return;
        }
        answer();
    }
}
