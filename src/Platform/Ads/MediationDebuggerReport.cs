namespace Platform.Ads;

/// <summary>The simulated network's state as the mediation debugger lists it.</summary>
/// <param name="FullScreenOnScreen">The format of the full-screen ad showing now, if any.</param>
public sealed record MediationDebuggerReport(string NetworkName, IReadOnlyList<MediationDebuggerRow> Formats, bool BannerShown, float BannerHeight,
    string? FullScreenOnScreen);
