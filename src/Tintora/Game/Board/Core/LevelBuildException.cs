namespace Tintora.Board.Core;

/// <summary>
/// A level entry the board builder has no piece for: the entry's JSON path and what could not be built. The reader
/// refuses such records before play; this is the builder's own guard, turned into a refusal naming the file where the
/// record came from one.
/// </summary>
public sealed class LevelBuildException(string jsonPath, string problem) : Exception($"{jsonPath}: {problem}")
{
    public string JsonPath { get; } = jsonPath;

    public string Problem { get; } = problem;
}
