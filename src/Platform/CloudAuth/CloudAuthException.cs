namespace Platform.CloudAuth;

/// <summary>A sign-in or token request that did not succeed; the message says why.</summary>
public sealed class CloudAuthException : Exception
{
    public CloudAuthException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
