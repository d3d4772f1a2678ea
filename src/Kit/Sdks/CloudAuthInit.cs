using Engine;
using Engine.Logging;
using Platform.Cloud;
using Platform.CloudAuth;

namespace QVKit.Sdks;

/// <summary>
/// Anonymous sign-in: waits for the cloud platform, gives a user saved on the device three seconds to be restored,
/// then signs in anonymously, retrying every ten seconds without limit. One sign-in runs at a time. Main thread.
/// </summary>
public static class CloudAuthInit
{
    public const int SavedUserWaitMilliseconds = 3000;
    public const int RetryDelayMilliseconds = 10000;
    public const int PollMilliseconds = 100;

    private static readonly RuntimeLocal<Task?> _signInTask = new();

    public static ICloudAuth? GetAuth() => CloudSdkInit.IsInitialized && CloudApp.IsInstalled ? CloudApp.DefaultInstance.Auth : null;

    public static CloudUser? CurrentUser => GetAuth()?.CurrentUser;

    public static string? UserId => CurrentUser?.UserId;

    public static Task EnsureSignedInAsync()
    {
        if (_signInTask.Value is null || _signInTask.Value.IsCompleted)
        {
            _signInTask.Value = SignInAsync();
        }
        return _signInTask.Value;
    }

    /// <summary>The frame-stepped form of <see cref="EnsureSignedInAsync"/>: yields each frame until the sign-in has completed.</summary>
    public static System.Collections.IEnumerator EnsureSignedIn()
    {
        var signIn = EnsureSignedInAsync();
        while (!signIn.IsCompleted)
        {
            yield return null;
        }
    }

    private static async Task SignInAsync()
    {
        ICloudAuth? auth;
        if (!CloudSdkInit.InitializationTask.IsCompleted)
        {
            // The start-up check's own completion first: a host that holds its frames for background work then
            // reaches sign-in on the same frame every run, not after however many frames 100 ms of real time is.
            try
            {
                await CloudSdkInit.InitializationTask;
            }
            catch (InvalidOperationException)
            {
                // A failed start-up leaves the platform without authentication; the poll below waits for it as before.
            }
        }
        while ((auth = GetAuth()) is null)
        {
            await FrameWait.Milliseconds(PollMilliseconds);
        }
        var changed = false;
        void OnChanged() => changed = true;
        auth.AuthStateChanged += OnChanged;
        var time = Runtime.Current.TimeSource;
        var deadline = time.UtcNow.AddMilliseconds(SavedUserWaitMilliseconds);
        while (!changed && auth.CurrentUser is null && time.UtcNow < deadline)
        {
            await FrameWait.Milliseconds(PollMilliseconds);
        }
        auth.AuthStateChanged -= OnChanged;
        while (auth.CurrentUser is null)
        {
            try
            {
                await auth.SignInAnonymouslyAsync();
            }
            catch (CloudAuthException e)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] Anonymous sign-in failed: {1}", nameof(CloudAuthInit), e.Message));
                await FrameWait.Milliseconds(RetryDelayMilliseconds);
            }
        }
    }

    public static void Reset() => _signInTask.Value = null;
}
