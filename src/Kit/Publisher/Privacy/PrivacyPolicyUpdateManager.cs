/*
 * Sorts players at start-up into those who may see the policy notice and those whose first ad SDK
 * start still has to be recorded. Initialize takes one of the two paths: it runs TryShowNotice, at
 * once or when the core reports it is initialised, or it stores the start time, at once or when
 * the ad SDK reports ready. The stored time also steers later launches, because its key alone
 * leads to the notice path. State lives in static runtime-local fields shared with the notice
 * logic, and Reset clears them and detaches the pending subscriptions.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Platform.Ads;

namespace QVKit.Publisher.Privacy;

/// <summary>
/// The one-time privacy-policy update notice: for a player who installed before the policy date (an updated player,
/// or one whose first ad-SDK start is recorded), shown once per policy id after the publisher core initialised.
/// A fresh install only records when the ad SDK first started. The first-start time is kept as the invariant
/// decimal text of a 64-bit Unix-seconds value.
/// </summary>
public sealed partial class PrivacyPolicyUpdateManager : ITorvelModule
{
    public const string ViewedKeyPrefix = "tl_PrivacyPolicyViewed_";
    public const string BrenloInitializedKey = "tl_BrenloInitialized";
    public const string ConfigKey = "privacyPolicy";
    public const int ViewedValue = 1;

    private static readonly RuntimeLocal<PrivacyPolicyUpdateUI?> _privacyPolicyUpdateUI = new();
    private static readonly RuntimeLocal<PrivacyPolicyUpdateConfig?> _config = new();
    /// <summary>
    /// Holds the exact delegate subscribed to the core's event, so that TryShowNotice or Reset can
    /// remove it; null means nothing is pending.
    /// </summary>
    private static readonly RuntimeLocal<Action?> _tryShow = new();

    /// <summary>
    /// Backs the event below with a runtime-local field, which lets Reset drop every subscriber at
    /// once.
    /// </summary>
    private static readonly RuntimeLocal<Action?> _onPrivacyPolicyShownHandlers = new();

    public static event Action? OnPrivacyPolicyShown
    {
        add => _onPrivacyPolicyShownHandlers.Value += value;
        remove => _onPrivacyPolicyShownHandlers.Value -= value;
    }

    private static readonly RuntimeLocal<Action?> _onPrivacyPolicyDismissedHandlers = new();

    public static event Action? OnPrivacyPolicyDismissed
    {
        add => _onPrivacyPolicyDismissedHandlers.Value += value;
        remove => _onPrivacyPolicyDismissedHandlers.Value -= value;
    }

    public static PrivacyPolicyUpdateUI? CurrentUI => _privacyPolicyUpdateUI.Value;

    public static PrivacyPolicyUpdateConfig? Config => _config.Value;

    public int Priority => 10;

    public bool IsPostInitialize => true;

    /// <summary>
    /// Never waits for the fetch or the ad SDK: each path returns a completed task, so the core is
    /// not held up by this module.
    /// </summary>
    public Task Initialize(MainThreadDispatcher dispatcher, TorvelCoreData coreData)
    {
        var prefs = Runtime.Current.Preferences;
        var installVersion = TorvelUserData.InstallVersion;
        // An unknown (empty) install version counts as not updated. Installed as 1.2.0 and now
        // running 1.3.0 is updated; 1.3.0 on both sides is not.
        var isUpdated = installVersion.Length > 0 && DottedVersion.Compare(coreData.AppVersion, installVersion) > 0;
        if (isUpdated)
        {
            Log.Info("[PrivacyPolicy] Is Updated Player: " + (isUpdated ? "True" : "False"));
        }
        // The key is written on a fresh install's first recorded start, so later launches come in
        // here and never reach the store below. That keeps the first time from being overwritten.
        if (isUpdated || prefs.HasKey(BrenloInitializedKey))
        {
            // The event is only useful while the core is still starting; once it is initialised,
            // the notice is tried directly.
            if (TorvelCore.IsInitialized)
            {
                TryShowNotice();
            }
            else
            {
                _tryShow.Value = TryShowNotice;
                TorvelCore.OnInitialized += _tryShow.Value;
            }
            return Task.CompletedTask;
        }
        var ads = AdsPlatform.Mediation;
        if (ads.IsInitialized)
        {
            StoreFirstAdSdkStart();
        }
        else
        {
            ads.Initialized += OnAdSdkInitialized;
        }
        return Task.CompletedTask;
    }

    public void Initialize()
    {
    }

    public void OnInitialize()
    {
    }

    /// <summary>The stored first ad-SDK start; the Unix epoch when none (or a damaged value) is stored.</summary>
    public static DateTimeOffset FirstAdSdkStart
    {
        // The upper bound keeps FromUnixTimeSeconds from throwing on a number that parses but lies
        // beyond the last representable date. A stored "-5" or "abc" gives the epoch.
        get
        {
            var text = Runtime.Current.Preferences.GetString(BrenloInitializedKey);
            return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
                && seconds >= 0 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
                ? DateTimeOffset.FromUnixTimeSeconds(seconds)
                : DateTimeOffset.UnixEpoch;
        }
    }

    private static void OnAdSdkInitialized()
    {
        // Detached first, so a repeated ready signal cannot replace the recorded time.
        AdsPlatform.Mediation.Initialized -= OnAdSdkInitialized;
        StoreFirstAdSdkStart();
    }

    private static void StoreFirstAdSdkStart()
    {
        var prefs = Runtime.Current.Preferences;
        // DateTimeOffset takes its offset from the DateTime's kind, so the time source must supply
        // a UTC-kind value for the seconds to be right.
        var seconds = new DateTimeOffset(Runtime.Current.TimeSource.UtcNow).ToUnixTimeSeconds();
        prefs.SetString(BrenloInitializedKey, seconds.ToString(CultureInfo.InvariantCulture));
        Log.Info("[PrivacyPolicy] Recorded the first ad SDK start: " + seconds.ToString(CultureInfo.InvariantCulture));
        prefs.SaveIfDirty();
    }

    /// <summary>
    /// Being async void, it fits the Action event, but callers can neither await it nor catch what
    /// it throws; expected fetch failures are therefore handled inside.
    /// </summary>
    public static async void TryShowNotice()
    {
        // Unsubscribes before the first await, so the core's event triggers at most one attempt
        // per subscription.
        if (_tryShow.Value is not null)
        {
            TorvelCore.OnInitialized -= _tryShow.Value;
            _tryShow.Value = null;
        }
        try
        {
            // Kept in the shared field because ShowNotice reads the texts from it and the okay
            // handler later reads the id. A failed fetch leaves the field as it was and shows
            // nothing.
            _config.Value = await GlobalConfigHandler.GetSetting<PrivacyPolicyUpdateConfig>(ConfigKey);
        }
        catch (Exception e) when (e is IOException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error("[PrivacyPolicy] Failed to fetch remote config: " + e.Message);
            return;
        }
        if (ShouldShowNotice(_config.Value))
        {
            ShowNotice();
        }
        else
        {
            Log.Info("[PrivacyPolicy] Conditions not met. Skipping.");
        }
    }

    public static void Reset()
    {
        // The subscription must be removed while the delegate is still held; clearing the field
        // first would leave the core calling TryShowNotice.
        if (_tryShow.Value is not null)
        {
            TorvelCore.OnInitialized -= _tryShow.Value;
        }
        _tryShow.Value = null;
        _privacyPolicyUpdateUI.Value = null;
        _config.Value = null;
        _onPrivacyPolicyShownHandlers.Value = null;
        _onPrivacyPolicyDismissedHandlers.Value = null;
        if (AdsPlatform.Mediation is { } ads)
        {
            ads.Initialized -= OnAdSdkInitialized;
        }
    }
}
