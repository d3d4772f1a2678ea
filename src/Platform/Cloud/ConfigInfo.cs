namespace Platform.Cloud;

/// <summary>The record of the last fetch: its status and the UTC time of the last successful one (MinValue before any).</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
