namespace QVKit.Settings;

/// <summary>The ad-mediation SDK's privacy and consent dialog for an existing user.</summary>
public interface IConsentDialog
{
    /// <summary>Shows the dialog; <paramref name="onDone"/> gets null on success or the SDK's error text.</summary>
    void ShowForExistingUser(Action<string?> onDone);
}
