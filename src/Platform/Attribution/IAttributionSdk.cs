namespace Platform.Attribution;

/// <summary>
/// The attribution SDK: a device identifier that stays with the install, global callback parameters and events. While
/// the start delay lasts nothing is sent; ending it sends what was held back, in order.
/// </summary>
public interface IAttributionSdk
{
    bool IsStarted { get; }

    void Start(AttributionSettings settings);

    /// <summary>Answers whether the SDK is enabled; the callback may run on any thread.</summary>
    void IsEnabled(Action<bool> callback);

    /// <summary>Reports the device identifier; the callback may run on any thread.</summary>
    void GetAdId(Action<string> callback);

    void AddGlobalCallbackParameter(string key, string value);

    void TrackEvent(AttributionEvent attributionEvent);

    /// <summary>Tracks an ad impression's revenue; held back like events while the start delay lasts.</summary>
    void TrackAdRevenue(AttributionAdRevenue adRevenue);

    /// <summary>Ends the start delay; events held back are sent now. A second call changes nothing.</summary>
    void EndStartDelay();
}
