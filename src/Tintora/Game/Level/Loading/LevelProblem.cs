namespace Tintora.Level.Loading;

/// <summary>One thing wrong with a level record: the JSON path of the entry and what was expected.</summary>
public sealed record LevelProblem(string JsonPath, string Message, bool IsWarning = false)
{
    public override string ToString() => $"{(IsWarning ? "warning" : "error")}: {JsonPath}: {Message}";
}
