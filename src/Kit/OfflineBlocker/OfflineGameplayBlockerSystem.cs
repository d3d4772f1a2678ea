/*
 * Polls the connection for players from listed networks and shows or hides a blocking dialog as it
 * changes. PreInitialize must come first: it builds the settings record from the serialized fields
 * and registers it for remote updates, which OnConfigUpdate writes into the same record.
 * Initialize then starts a routine that checks the switch and looks up the player's network once,
 * and goes on polling only for a listed network. SpawnView and HideView share a flag that records
 * who paused the level timer.
 */
using System.Collections;
using System.Net.NetworkInformation;
using Engine.Assets;
using Engine.Logging;
using Engine.Routines;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.RemoteConfig;

using QVKit.UIView;

namespace QVKit.OfflineBlocker;

/// <summary>
/// Keeps players from incentive networks from playing offline: while such a player's device has no connection it
/// shows the no-internet screen. Everyone else is never blocked. Its settings come from the remote topic
/// "OfflineGameplayBlocker_System".
/// </summary>
public sealed class OfflineGameplayBlockerSystem : IPreInitializor, IRemoteConfigSubscriber
{
    public const string Topic = "OfflineGameplayBlocker_System";
    /// <summary>
    /// Lower bound for the check interval, so a zero or negative setting cannot make the routine
    /// poll without a pause.
    /// </summary>
    public const float MinimumWait = 0.1f;

    [Serialized]
    private string[] _incentiveNetworks = [];

    [Serialized]
    private float _connectionCheckingWait = 5f;

    [Serialized]
    private bool _isEnabled;

    [Serialized]
    private bool _isLoggingEnabled;

    private OfflineGameplayBlockerSystemRemoteData _defaultData = new();
    private float _waitSeconds = MinimumWait;

    /// <summary>Whether the device can reach the internet; the network interfaces by default.</summary>
    public Func<bool> IsReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    public bool IsBlockerViewActive { get; private set; }

    /// <summary>
    /// True only while a pause made by SpawnView is outstanding, so that HideView leaves pauses
    /// made elsewhere alone.
    /// </summary>
    private bool _hasPausedLevelTimer;

    public int Initializations { get; private set; }

    public float WaitSeconds => _waitSeconds;

    public OfflineGameplayBlockerSystemRemoteData Data => _defaultData;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    /// <summary>
    /// Read from the record that payloads are written into, so an update can change the answer for
    /// later ones.
    /// </summary>
    public bool CanAcceptRuntimeUpdates => _defaultData.AllowsRuntimeOverride;

    public void PreInitialize()
    {
        // The network list is copied, so changes to the record's array do not reach the serialized
        // one. An empty list becomes null; IsIncentiveNetwork treats both as no match.
        _defaultData = new OfflineGameplayBlockerSystemRemoteData
        {
            Networks = _incentiveNetworks.Length == 0 ? null : [.. _incentiveNetworks],
            IsEnabled = _isEnabled,
            ConnectionCheckingWait = _connectionCheckingWait,
        };
        RebuildWait();
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        // On failure the method stops here, and the wait in use stays as it was.
        if (!PayloadReader.Populate(_defaultData, payload, $"[OfflineGameplayBlocker] {Topic}"))
        {
            return;
        }
        // The routine reads the wait on each turn, so a new interval applies after the current one
        // ends. The switch and the network list are read only once, near its start, so changing
        // them does not stop a routine that is already polling.
        RebuildWait();
        LogInfo("Remote config updated: " + payload.ToString(Formatting.None));
    }

    /// <summary>Last step of the initialisation order: starts the checking routine.</summary>
    public void Initialize()
    {
        Initializations++;
        Configs.SystemConfigs.CRRunnerSystem.StartCR(CheckingRoutine());
    }

    public bool IsIncentiveNetwork(string? userNetwork)
    {
        var networks = _defaultData.Networks;
        if (networks is null || networks.Length == 0 || string.IsNullOrEmpty(userNetwork))
        {
            return false;
        }
        // Compares whole names without regard to case: "ABC" matches "abc", but "ab" does not.
        return networks.Any(n => string.Equals(n, userNetwork, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Shows the dialog (made once by the view system) and pauses a running level timer.</summary>
    public void SpawnView()
    {
        var ui = Configs.SystemConfigs.UISystem;
        ui.ShowView(new UIViewDataModel(Views.NoInternetDialogView, null));
        IsBlockerViewActive = true;
        var levels = Configs.SystemConfigs.LevelSystem;
        // The pattern also fails for a null timer, so nothing is paused outside a timed level. A
        // timer that is already paused leaves the flag unset.
        if (ui.IsViewActive(Views.GameplayView) && levels.ActiveLevelTimer is { IsPaused: false })
        {
            levels.PauseLevel();
            _hasPausedLevelTimer = true;
        }
    }

    /// <summary>Hides the dialog; resumes the timer only if the blocker paused it and nothing else is open now.</summary>
    public void HideView()
    {
        var ui = Configs.SystemConfigs.UISystem;
        // Hidden before the open views are counted below; the dialog itself would otherwise stand
        // in the way of a count of 1.
        ui.HideView(Views.NoInternetDialogView);
        IsBlockerViewActive = false;
        if (!_hasPausedLevelTimer)
        {
            return;
        }
        // Cleared before the conditions are tested. If another view is open, the blocker gives up
        // its claim on the pause and does not resume the timer later.
        _hasPausedLevelTimer = false;
        var levels = Configs.SystemConfigs.LevelSystem;
        if (levels.ActiveLevelTimer is { IsPaused: true } && ui.IsViewActive(Views.GameplayView) && ui.GetOpenViewsCount() == 1)
        {
            levels.ResumeLevel();
        }
    }

    private IEnumerator CheckingRoutine()
    {
        // Tested once: a routine started while the switch is off ends here, and only another
        // Initialize call starts a new one.
        if (!_defaultData.IsEnabled)
        {
            LogInfo("OfflineGameplayBlocker_System is not enabled");
            yield break;
        }
        yield return null;
        var lookup = new NetworkLookup();
        lookup.Run();
        // Run returns void and cannot be awaited, so its completion is watched through IsDone, one
        // check per frame.
        while (!lookup.IsDone)
        {
            yield return null;
        }
        // A failed lookup ends the routine without a retry, so the player is not blocked in this
        // run.
        if (lookup.Failure is not null)
        {
            LogInfo("Fetching the attribution info failed: " + lookup.Failure.Message);
            yield break;
        }
        var network = lookup.Network;
        if (!IsIncentiveNetwork(network))
        {
            LogInfo("No need to block the network");
            yield break;
        }
        while (true)
        {
            // The wait precedes the check, so the first check comes one interval after the lookup.
            // With a wait of 5, a lost connection is noticed up to about 5 seconds late.
            yield return new WaitForSecondsRealtime(_waitSeconds);
            var online = IsReachable();
            // Acts only when the connection and the dialog disagree. Offline with the dialog
            // already open does nothing, so SpawnView is not repeated on each turn.
            if (online && IsBlockerViewActive)
            {
                HideView();
            }
            else if (!online && !IsBlockerViewActive)
            {
                SpawnView();
            }
        }
    }

    /// <summary>The identity request, polled by the routine once per frame.</summary>
    private sealed class NetworkLookup
    {
        public bool IsDone { get; private set; }

        public string Network { get; private set; } = string.Empty;

        public Exception? Failure { get; private set; }

        public async void Run()
        {
            try
            {
                var info = await WhoAmIService.GetAttributionInfoAsync();
                // Missing attribution data becomes an empty name, which IsIncentiveNetwork
                // rejects, so an unknown origin is not blocked.
                Network = info?.AttributionInfo?.Network ?? string.Empty;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Kept for the routine to read, because no caller could catch an exception leaving
                // an async void method.
                Failure = e;
            }
            // Set last and after both outcomes: the routine reads Network and Failure only once
            // this is true, and would wait forever if a failure skipped it.
            IsDone = true;
        }
    }

    /// <summary>
    /// Must run after each change to the record: a setting of 0 gives 0.1, a setting of 5 stays 5.
    /// </summary>
    private void RebuildWait() => _waitSeconds = MathF.Max(_defaultData.ConnectionCheckingWait, MinimumWait);

    private void LogInfo(string message)
    {
        if (_isLoggingEnabled)
        {
            Log.Info("<color=#FFA500>[OfflineGameplayBlockerSystem]</color> <color=#F86C71>" + message + "</color>");
        }
    }
}
