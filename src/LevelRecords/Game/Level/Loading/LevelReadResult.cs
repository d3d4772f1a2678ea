namespace Tintora.Level.Loading;

/// <summary>
/// What reading one level file found: the record when nothing was wrong enough to refuse it, and every problem
/// (errors and warnings) in the order they were found.
/// </summary>
public sealed record LevelReadResult(string File, TintoraLevelData? Record, IReadOnlyList<LevelProblem> Problems)
{
    public bool IsValid => Record is not null;

    public IEnumerable<LevelProblem> Errors => Problems.Where(p => !p.IsWarning);

    public IEnumerable<LevelProblem> Warnings => Problems.Where(p => p.IsWarning);
}
