using System.Collections;
using Engine.Assets;
using Engine.Logging;
using Engine.Tweening;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Publisher;
using QVKit.StateSaving;
using QVKit.Subscriptions;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Reload;

/// <summary>
/// Replaces the running game's state with the cloud's after loading has ended: while a reload is required it polls
/// until the device and the cloud save are online and fetches during play; a fetch that found a newer state asks it for
/// the restore popup; the player's confirmation (or the fetch's end, when the confirmation came first) tears down every
/// reloadable system and runs the registry's initialisation cycle again, then tells the player with a toast.
/// </summary>
public sealed class ApplicationReloaderSystem : IApplicationReloaderSystem
{
    [Serialized]
    private bool _enableLogs;

    /// <summary>Seconds between the reload and the success toast, on the unscaled clock.</summary>
    [Serialized]
    private float _appReloadToastDelay = 0.2f;

    private ISystemConfig? _iSystemConfig;
    private bool _isProcessingViewActive;
    private bool _isReinitializing;

    public StateSubscription<IReload> ReloadSubscription { get; } = new();

    /// <summary>The processing view is up and the fetch's end reloads.</summary>
    public bool IsProcessingViewActive => _isProcessingViewActive;

    /// <summary>How many gameplay fetches this system started (each poll starts at most one).</summary>
    public int GameplayFetches { get; private set; }

    private static IStateSavingSystem StateSaving => Configs.SystemConfigs.StateSavingSystem;

    public void Initialize(ISystemConfig systemConfig)
    {
        _iSystemConfig = systemConfig;
        CheckForReloading();
    }

    public void CheckForReloading() => CheckForReloading(pauseFirst: false);

    /// <param name="pauseFirst">After a failed fetch: the next one waits a probe period, so an unreachable back end is not asked every frame.</param>
    private void CheckForReloading(bool pauseFirst)
    {
        var required = StateSaving.IsGameReloadRequired;
        InfoLog($"{nameof(CheckForReloading)}() | {nameof(StateSavingSystem.IsGameReloadRequired)} = {required}");
        _isProcessingViewActive = false;
        if (required)
        {
            Configs.SystemConfigs.CRRunnerSystem.StartCR(ReloadingTick(pauseFirst));
        }
    }

    /// <summary>
    /// Once a frame until the device and the cloud save are online and no fetch runs, then one gameplay fetch. After
    /// an answer that the player has no id yet it goes on polling, at most once every
    /// <see cref="StateSavingSystem.CheckConnectionAfterSeconds"/> (unscaled seconds), so a later identity still
    /// completes the synchronisation.
    /// </summary>
    private IEnumerator ReloadingTick(bool pauseFirst)
    {
        if (pauseFirst)
        {
            yield return Pause();
        }
        while (true)
        {
            while (!Utility.IsInternetAvailable() || !StateSaving.IsClientOnline || StateSaving.IsFetchingInProgress)
            {
                yield return null;
            }
            if (!StateSaving.IsGameReloadRequired)
            {
                yield break;
            }
            StateFetchingResult? answer = null;
            var dispatcher = MainThreadDispatcher.Instance;
            GameplayFetches++;
            StateSaving.FetchState(SyncContext.SyncDuringGameplay, result => dispatcher.ExecuteInMainThread(() =>
            {
                answer = result;
                OnFetchCompleted(result);
            }));
            // The answer comes through the dispatcher; a fetch cancelled by a deletion brings none.
            for (var idle = 0; answer is null && idle < 3; idle += StateSaving.IsFetchingInProgress ? 0 : 1)
            {
                yield return null;
            }
            if (answer != StateFetchingResult.UserIdNotSet)
            {
                yield break;
            }
            yield return Pause();
        }
    }

    private static Engine.Routines.WaitForSecondsRealtime Pause() => new(Math.Max(1, StateSaving.CheckConnectionAfterSeconds));

    /// <summary>Any thread: the fetch found a newer cloud state; the popup comes up on the main thread.</summary>
    public void ShowRestorePopup()
    {
        InfoLog("ShowRestorePopup() called!");
        MainThreadDispatcher.Instance.ExecuteInMainThread(() =>
        {
            Configs.SystemConfigs.AnalyticsSystem.LogStateRestorePopupShownEvent();
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.SyncStatePopupView, new SyncStateViewData(OnRestoreClicked)));
        });
    }

    public void OnRestoreClicked()
    {
        InfoLog("OnRestoreClicked()");
        Configs.SystemConfigs.AnalyticsSystem.LogStateRestorePopupClickedEvent();
        if (!StateSaving.IsFetchRequired && !StateSaving.IsFetchingInProgress)
        {
            ReInitializeGame();
            return;
        }
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        _isProcessingViewActive = true;
    }

    public void OnFetchCompleted(StateFetchingResult result)
    {
        var failed = StateSavingSystem.IsRestoreFailed(result);
        InfoLog($"{nameof(OnFetchCompleted)}() | result = {result}, IsRestoreFailed = {failed}, IsProcessingViewActive = {_isProcessingViewActive}");
        Configs.SystemConfigs.AnalyticsSystem.LogStateFetchCompletedEvent(result.ToString());
        if (failed)
        {
            var ui = Configs.SystemConfigs.UISystem;
            ui.HideView(Views.ProcessingView);
            ui.HideView(Views.SyncStatePopupView);
            ShowToast(LocalizedTextKeys.AppReload_Failure);
            CheckForReloading(pauseFirst: true);
        }
        else if (_isProcessingViewActive)
        {
            _isProcessingViewActive = false;
            ReInitializeGame();
        }
    }

    /// <summary>The reload: every reloadable system torn down, the registry's cycle run again, the player told.</summary>
    public void ReInitializeGame()
    {
        if (_isReinitializing)
        {
            return;
        }
        _isReinitializing = true;
        try
        {
            InfoLog("ReInitializeGame()");
            Configs.SystemConfigs.AnalyticsSystem.LogRestoreSuccessEvent();
            ReloadSubscription.RefreshSubscribers();
            foreach (var subscriber in ReloadSubscription.Subscribers)
            {
                subscriber.Uninitialize();
            }
            (_iSystemConfig ?? throw new InvalidOperationException("[ApplicationReloaderSystem] The reload ran before the registry initialised it.")).Reload();
            StateSaving.GameRestored();
            Tween.DelayedCall(_appReloadToastDelay, () => ShowToast(LocalizedTextKeys.AppReload_Success), ignoreTimeScale: true);
        }
        finally
        {
            _isReinitializing = false;
        }
    }

    /// <summary>The toast in the floater's own place on the screen.</summary>
    public static void ShowToast(LocalizedTextKeys textKey)
    {
        var text = Configs.SystemConfigs.LocalizationSystem.GetText(textKey, string.Empty, null);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(System.Numerics.Vector3.Zero, false, text)));
    }

    private void InfoLog(string message)
    {
        if (_enableLogs)
        {
            Log.Info("<color=#6CF2F8>[ApplicationReloaderSystem]</color> <color=#6CF2F8>" + message + "</color>");
        }
    }
}
