namespace Engine.Assets;

/// <summary>
/// A data file that was refused. The message reads "file: entry: what was expected"; <see cref="JsonPath"/> is empty
/// when the problem is the file as a whole.
/// </summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string file, string jsonPath, string problem, int line = 0, Exception? innerException = null)
        : this(file, jsonPath, problem, line, 0, innerException)
    {
    }

    /// <param name="position">The 1-based character position on <paramref name="line"/>, or 0 when unknown.</param>
    public AssetLoadException(string file, string jsonPath, string problem, int line, int position, Exception? innerException)
        : base(Format(file, jsonPath, problem, line, position), innerException)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
        Line = line;
        Position = position;
    }

    /// <summary>The file as it was named to the reader (a content path resolved under the content root, or a label).</summary>
    public string File { get; }

    /// <summary>The JSON path of the refused entry, for example <c>BoardGenerationData.TilesData.Tiles[3].Tiles[7]</c>.</summary>
    public string JsonPath { get; }

    /// <summary>What was wrong or expected, without the file and path.</summary>
    public string Problem { get; }

    /// <summary>The 1-based line of the entry, or 0 when unknown.</summary>
    public int Line { get; }

    /// <summary>The 1-based character position of the entry on its line, or 0 when unknown.</summary>
    public int Position { get; }

    /// <summary>" (line 3, position 7)", " (line 3)" or nothing, as far as the place is known.</summary>
    public static string Where(int line, int position) =>
        line <= 0 ? string.Empty : position > 0 ? $" (line {line}, position {position})" : $" (line {line})";

    private static string Format(string file, string jsonPath, string problem, int line, int position)
    {
        var where = Where(line, position);
        return jsonPath.Length == 0 ? $"{file}{where}: {problem}" : $"{file}: {jsonPath}{where}: {problem}";
    }
}
