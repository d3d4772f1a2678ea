namespace Platform.Haptics;

/// <summary>
/// The device's vibrator as a phone offers it: whether the app has a context and a vibrator, the system's API
/// level (one-shot effects with an amplitude need 26 or above), and the two vibrate calls. Calls may throw when the
/// platform refuses; callers guard them.
/// </summary>
public interface IHapticsPlatform
{
    /// <summary>Whether the application has the context the vibrator service is reached through.</summary>
    bool HasContext { get; }

    /// <summary>Whether a vibrator service was found.</summary>
    bool HasVibrator { get; }

    /// <summary>The operating system's API level, asked on every call.</summary>
    int ApiLevel { get; }

    /// <summary>Vibrates for a time at the fixed strength of older devices.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Vibrates once for a time at an amplitude from 1 to 255.</summary>
    void VibrateOneShot(long milliseconds, int amplitude);
}
