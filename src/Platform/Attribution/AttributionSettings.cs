namespace Platform.Attribution;

/// <summary>How the attribution SDK is started: the app token, its environment and whether the start is delayed.</summary>
public sealed record AttributionSettings(string AppToken, string Environment, bool DelayStart);
