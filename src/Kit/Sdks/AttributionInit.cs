using Engine;
using Engine.Logging;
using Platform.Attribution;
using QVKit.Analytics;
using QVKit.Frame;
using QVKit.Publisher;

namespace QVKit.Sdks;

/// <summary>
/// Starts the attribution SDK (with its start delay) and keeps its device identifier, which becomes the player's
/// cloud-save identity. The identifier may arrive on any thread; it reaches the persisted variable and analytics
/// only on the main thread, through the publisher core's dispatcher.
/// </summary>
public static class AttributionInit
{
    public const string Environment = "production";

    private static readonly RuntimeLocal<bool> _isInitialized = new();
    private static readonly RuntimeLocal<string?> _adId = new();

    public static bool IsInitialized => _isInitialized.Value;

    public static string? AdId => _adId.Value;

    /// <summary>Starts the SDK with the token asset's app token, its first launch held back until the delay ends.</summary>
    public static void InitializeAttribution(AnalyticsAttributionTokens tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        var sdk = AttributionPlatform.Current;
        sdk.Start(new AttributionSettings(tokens.AttributionAppToken, Environment, DelayStart: true));
        var dispatcher = MainThreadDispatcher.Instance;
        sdk.GetAdId(adId => dispatcher.ExecuteInMainThread(() => SetAdId(adId)));
    }

    /// <summary>Main thread: keeps the identifier and publishes it.</summary>
    public static void SetAdId(string adId)
    {
        _adId.Value = adId;
        OnAttributionInitialized();
    }

    /// <summary>Completes once the identifier has arrived, checking once per frame. Main thread.</summary>
    public static async Task WaitUntilInitialized()
    {
        while (!_isInitialized.Value)
        {
            await Platform.Threading.MainThreadTasks.NextFrame();
        }
    }

    private static void OnAttributionInitialized()
    {
        _isInitialized.Value = true;
        if (!Configs.IsInstalled)
        {
            return;
        }
        Configs.SystemConfigs.AnalyticsSystem.LogLevelStartCachedEvent();
        if (Configs.AppConfigs.DBAttributionId is { } variable && _adId.Value is { } id)
        {
            variable.SetValue(id);
        }
        else
        {
            Log.Warning("[AttributionInit] The application settings have no attribution id variable; the id is not kept.");
        }
    }

    public static void Reset()
    {
        _isInitialized.Value = false;
        _adId.Value = null;
    }
}
