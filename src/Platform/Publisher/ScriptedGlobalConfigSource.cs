namespace Platform.Publisher;

/// <summary>A global configuration for tests: the document text, or a failure.</summary>
public sealed class ScriptedGlobalConfigSource : IGlobalConfigSource
{
    public ScriptedGlobalConfigSource(string? document) => Document = document;

    public string? Document { get; set; }

    public int Fetches { get; private set; }

    public Task<string> FetchAsync()
    {
        Fetches++;
        return Document is null ? Task.FromException<string>(new IOException("no global configuration")) : Task.FromResult(Document);
    }
}
