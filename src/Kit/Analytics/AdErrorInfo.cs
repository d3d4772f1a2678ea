namespace QVKit.Analytics;

/// <summary>The mediation SDK's record of a failed ad: its error code, reported in place of the failure reason unchanged.</summary>
public sealed record AdErrorInfo(int Code);
