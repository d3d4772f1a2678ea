namespace Platform.Publisher;

/// <summary>The desktop's global configuration: a JSON file (shipped content, or a copy in the data folder).</summary>
public sealed class FileGlobalConfigSource : IGlobalConfigSource
{
    public FileGlobalConfigSource(string path) => FilePath = path;

    public string FilePath { get; }

    public async Task<string> FetchAsync()
    {
        if (!File.Exists(FilePath))
        {
            throw new FileNotFoundException($"{FilePath}: the publisher's global configuration is missing.", FilePath);
        }
        return await File.ReadAllTextAsync(FilePath).ConfigureAwait(false);
    }
}
