
namespace Platform.CloudAuth;

/// <summary>A sign-in or token request that did not succeed; the message says why.</summary>
public sealed class CloudAuthException : Exception
{
    public CloudAuthException(string message, Exception? inner = null, int statusCode = 0)
        : base(message, inner)
    {
        StatusCode = statusCode;
    }

    /// <summary>The back end's status, 0 when none came.</summary>
    public int StatusCode { get; }
}
