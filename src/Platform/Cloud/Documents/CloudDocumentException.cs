
namespace Platform.Cloud.Documents;

/// <summary>A document call that did not succeed: unreachable, refused (status 401, 403, 413 …) or malformed.</summary>
public sealed class CloudDocumentException : Exception
{
    public CloudDocumentException(string message, bool isUnavailable, int statusCode = 0, Exception? inner = null)
        : base(message, inner)
    {
        IsUnavailable = isUnavailable;
        StatusCode = statusCode;
    }

    /// <summary>The platform's "unavailable" code: the server could not be reached or answered that it is down.</summary>
    public bool IsUnavailable { get; }

    /// <summary>The server's status, 0 when none came.</summary>
    public int StatusCode { get; }
}
