namespace Engine.Assets;

/// <summary>
/// A data file that was refused. The message reads "file: entry: what was expected"; <see cref="JsonPath"/> is empty
/// when the problem is the file as a whole.
/// </summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string file, string jsonPath, string problem, int line = 0, Exception? innerException = null)
        : base(Format(file, jsonPath, problem, line), innerException)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
        Line = line;
    }

    /// <summary>The file as it was named to the reader (a content path resolved under the content root, or a label).</summary>
    public string File { get; }

    /// <summary>The JSON path of the refused entry, for example <c>BoardGenerationData.TilesData.Tiles[3].Tiles[7]</c>.</summary>
    public string JsonPath { get; }

    /// <summary>What was wrong or expected, without the file and path.</summary>
    public string Problem { get; }

    /// <summary>The 1-based line of the entry, or 0 when unknown.</summary>
    public int Line { get; }

    private static string Format(string file, string jsonPath, string problem, int line)
    {
        var where = line > 0 ? $" (line {line})" : string.Empty;
        return jsonPath.Length == 0 ? $"{file}{where}: {problem}" : $"{file}: {jsonPath}{where}: {problem}";
    }
}
