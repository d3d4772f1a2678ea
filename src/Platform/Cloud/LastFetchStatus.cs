namespace Platform.Cloud;

/// <summary>How the last remote-configuration fetch went.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    /// <summary>No fetch has finished yet, or one is running.</summary>
    Pending = 2,
}
