namespace Platform.Publisher;

/// <summary>Where the publisher's global configuration document comes from (one JSON object).</summary>
public interface IGlobalConfigSource
{
    /// <exception cref="IOException">The document cannot be read.</exception>
    Task<string> FetchAsync();
}
