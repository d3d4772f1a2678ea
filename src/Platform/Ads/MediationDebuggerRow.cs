namespace Platform.Ads;

/// <summary>One ad format in the mediation debugger: whether one can show now and whether showing it is set to fail.</summary>
public sealed record MediationDebuggerRow(string Format, bool Ready, bool DisplayFails);
