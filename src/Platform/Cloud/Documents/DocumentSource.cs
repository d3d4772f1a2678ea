
namespace Platform.Cloud.Documents;

/// <summary>Where a read may be answered from.</summary>
public enum DocumentSource
{
    /// <summary>The server, or this process's copy when the server cannot be reached (the snapshot says so).</summary>
    Default = 0,

    /// <summary>The server only: a failure to reach it is an error.</summary>
    Server = 1,
}
