using Engine.Assets;

namespace Tintora.Level.Loading;

/// <summary>
/// One thing wrong with a level record: the JSON path of the entry, what was expected, and where the entry stands in
/// the file (1-based line and position; 0 when unknown).
/// </summary>
public sealed record LevelProblem(string JsonPath, string Message, bool IsWarning = false, int Line = 0, int Position = 0)
{
    /// <summary>" (line 3, position 7)" as far as the place is known.</summary>
    public string Where => AssetLoadException.Where(Line, Position);

    public override string ToString() => $"{(IsWarning ? "warning" : "error")}: {JsonPath}{Where}: {Message}";
}
