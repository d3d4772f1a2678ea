using Engine;
using Engine.Logging;
using Platform.Cloud;
using Platform.CloudAuth;

namespace QVKit.Sdks;

/// <summary>
/// Starts the cloud platform: the attestation provider first, then the dependency check (and fix). Its continuations
/// run on a worker thread; the flag is published with memory visibility and the task completes there.
/// </summary>
public static class CloudSdkInit
{
    private static readonly RuntimeLocal<bool> _isInitialized = new();
    private static readonly RuntimeLocal<TaskCompletionSource<bool>> _completion = new(() => NewCompletion());

    public static bool IsInitialized => _isInitialized.Value;

    public static Task<bool> InitializationTask => _completion.Value.Task;

    public static void InitializeCloud()
    {
        var completion = _completion.Value;
        ICloudAuth auth;
        try
        {
            auth = CloudApp.DefaultInstance.Auth;
        }
        catch (InvalidOperationException e)
        {
            Fail(completion, e.Message);
            return;
        }
        CloudRequestAuth.SetAttestationProvider(auth);
        // Counted, so a host without a window holds its frames until the check is back.
        _ = Runtime.Current.Background.Track(Task.Run(async () =>
        {
            try
            {
                var status = await auth.CheckDependenciesAsync().ConfigureAwait(false);
                if (status != DependencyStatus.Available)
                {
                    status = await auth.FixDependenciesAsync().ConfigureAwait(false);
                }
                if (status != DependencyStatus.Available)
                {
                    Fail(completion, "Could not resolve all cloud dependencies: " + status);
                    return;
                }
                _isInitialized.Value = true;
                auth.EnableAnalyticsCollection();
                completion.TrySetResult(true);
            }
            catch (Exception e) when (e is CloudAuthException or InvalidOperationException)
            {
                Fail(completion, e.Message);
            }
        }));
    }

    private static void Fail(TaskCompletionSource<bool> completion, string reason)
    {
        Log.Error("[CloudSdkInit] " + reason);
        completion.TrySetException(new InvalidOperationException("Cloud initialisation failed: " + reason));
    }

    // Continuations are set off inline, so a game-thread await has posted its resumption before the count drops.
    private static TaskCompletionSource<bool> NewCompletion() => new();

    public static void Reset()
    {
        _isInitialized.Value = false;
        _completion.Value = NewCompletion();
    }
}
