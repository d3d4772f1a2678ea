/*
 * Restarts the store's initialisation from a coroutine after a failure that OnInitializeFailed
 * treats as passing. The routine calls StartStore, then polls _isInitializing, which either store
 * callback clears. It ends when the store is initialised or the retries are spent. Initialize and
 * OnInitialized stop it and reset the attempt counter.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.Routines;
using QVKit.Frame;
using QVKit.Utils;

namespace QVKit.IAP;

/// <summary>The start's retries: after a passing failure, back off 5, 10, 20, 30 and 30 s of real time, each after waiting for a connection.</summary>
public sealed partial class IAPStore
{
    public const int MaxInitRetries = 5;
    private const float StoreInitRetryBackoffSeconds = 5f;
    private const float StoreInitRetryMaxBackoffSeconds = 30f;
    public const float StoreInitCallbackTimeoutSeconds = 30f;

    private bool _isInitializing;
    private bool _isRetryingInit;
    /// <summary>
    /// Limits the failure analytics in OnInitializeFailed to the first failure; Initialize and
    /// OnInitialized reset it.
    /// </summary>
    private bool _hasLoggedInitFailure;
    /// <summary>
    /// Counts retries only, not the first start, so five retries mean up to six starts.
    /// </summary>
    private int _initRetryAttempt;
    private IEnumerator? _initRetryRoutine;

    public bool IsInitializing => _isInitializing;

    public bool IsRetryingInit => _isRetryingInit;

    public int InitRetryAttempt => _initRetryAttempt;

    /// <summary>The wait before attempt <paramref name="attempt"/> + 1: 5 × 2^attempt seconds, at most 30.</summary>
    public static float BackoffSeconds(int attempt) => Math.Min(StoreInitRetryBackoffSeconds * MathF.Pow(2f, attempt), StoreInitRetryMaxBackoffSeconds);

    /// <summary>
    /// A retry that fails also arrives here through OnInitializeFailed; the non-null routine turns
    /// it away, and the running loop makes the next attempt.
    /// </summary>
    private void StartRetryRoutine()
    {
        if (IsInitialized || _initRetryRoutine is not null || _initRetryAttempt > MaxInitRetries - 1)
        {
            return;
        }
        _isRetryingInit = true;
        _initRetryRoutine = RetryInitialization();
        Configs.SystemConfigs.CRRunnerSystem.StartCR(_initRetryRoutine);
    }

    private void StopRetryRoutine()
    {
        // The runner is reached through Configs, so without it only the state below is cleared.
        if (_initRetryRoutine is { } routine && Configs.IsInstalled)
        {
            Configs.SystemConfigs.CRRunnerSystem.StopCR(routine);
        }
        _initRetryRoutine = null;
        _isRetryingInit = false;
    }

    private IEnumerator RetryInitialization()
    {
        while (!IsInitialized)
        {
            if (_initRetryAttempt >= MaxInitRetries)
            {
                var message = string.Format(CultureInfo.InvariantCulture, "IAP Store init gave up after {0} retries", _initRetryAttempt);
                Log.Error(message);
                Configs.SystemConfigs.AnalyticsSystem.LogIAPStoreInitFailed("GaveUp", message, _initRetryAttempt);
                break;
            }
            while (!Utility.IsInternetAvailable())
            {
                yield return null;
            }
            if (IsInitialized)
            {
                break;
            }
            // Uses the count before the increment: 0 gives 5 s, while 3 gives 40 s, capped to 30.
            yield return new WaitForSecondsRealtime(BackoffSeconds(_initRetryAttempt));
            if (IsInitialized)
            {
                break;
            }
            if (!Utility.IsInternetAvailable())
            {
                // The connection dropped during the backoff: no attempt is spent, and the full
                // wait repeats once it returns.
                continue;
            }
            _initRetryAttempt++;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "IAP Store retrying init. Attempt {0}/{1}", _initRetryAttempt, MaxInitRetries));
            StartStore();
            var started = Time.UnscaledTime;
            while (_isInitializing && Time.UnscaledTime - started < StoreInitCallbackTimeoutSeconds)
            {
                yield return null;
            }
            if (_isInitializing)
            {
                // Without this, StartStore would return early on the next attempt, taking this one
                // as still running.
                _isInitializing = false;
                Log.Error(string.Format(CultureInfo.InvariantCulture, "IAP Store init attempt {0} timed out waiting for callback. ", _initRetryAttempt)
                    + "The store may not recover without a restart of the game.");
            }
        }
        // After giving up, the counter stays at 5, so StartRetryRoutine refuses until it is reset.
        _initRetryRoutine = null;
        _isRetryingInit = false;
    }
}
