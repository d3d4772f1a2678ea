namespace Backend;

/// <summary>A data file the back end cannot serve from; the message names the file and the entry.</summary>
public sealed class BackendConfigurationException : Exception
{
    public BackendConfigurationException(string file, string entry, string problem)
        : base(entry.Length == 0 ? $"{file}: {problem}" : $"{file}: {entry}: {problem}")
    {
        File = file;
        Entry = entry;
    }

    public string File { get; }

    public string Entry { get; }
}
