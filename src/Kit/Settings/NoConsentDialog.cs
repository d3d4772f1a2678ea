namespace QVKit.Settings;

/// <summary>The desktop has no consent platform: every request reports an error, so the privacy page opens instead.</summary>
public sealed class NoConsentDialog : IConsentDialog
{
    public const string Error = "No consent platform on this device.";

    public void ShowForExistingUser(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        onDone(Error);
    }
}
