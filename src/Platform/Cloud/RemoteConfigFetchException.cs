namespace Platform.Cloud;

/// <summary>A fetch that did not reach the service or got no usable answer; the message says why.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
