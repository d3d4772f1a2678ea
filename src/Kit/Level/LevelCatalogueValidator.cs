namespace QVKit.Level;

/// <summary>
/// Checks a catalogue before it ships: it must be able to serve every level index, and every listed record must be
/// readable. Each problem names the list entry and, for files, the file and the entry inside it.
/// </summary>
public static class LevelCatalogueValidator
{
    /// <summary>
    /// Problems of the catalogue's lists against <paramref name="records"/>, with the source's own message for each
    /// refused record; empty when it is sound. With <paramref name="presentedMechanics"/>, a level whose mechanic has
    /// no presentation there is refused too: the unlock screen and the bar towards it need one for every mechanic a
    /// level introduces.
    /// </summary>
    public static IReadOnlyList<string> Validate(BaseLevelDataSystem catalogue, ILevelRecordSource records,
        IReadOnlyCollection<MechanicTypes>? presentedMechanics = null)
    {
        ArgumentNullException.ThrowIfNull(records);
        return Validate(catalogue, path =>
        {
            var record = records.TryRead(path, out var problem);
            if (problem is null && record is not null && presentedMechanics is not null
                && record.MechanicType != MechanicTypes.Normal && !presentedMechanics.Contains(record.MechanicType))
            {
                return $"its mechanic {record.MechanicType} has no presentation (MechanicViewConfigs entry)";
            }
            return problem;
        });
    }

    private static List<string> Validate(BaseLevelDataSystem catalogue, Func<string, string?> check)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var problems = new List<string>();
        var name = $"catalogue '{catalogue.CatalogueID}'";
        if (BaseLevelDataSystem.FindStructuralProblem(catalogue.PreDefinedLevelPaths.Count, catalogue.RotatingLevelPaths.Count) is { } structural)
        {
            problems.Add($"{name}: {structural}");
        }
        foreach (var (list, paths) in new[]
        {
            ("_PreDefinedLevelsData", catalogue.PreDefinedLevelPaths),
            ("_RotatingLevelsData", catalogue.RotatingLevelPaths),
            ("_BackUpLevelsData", catalogue.BackUpLevelPaths),
        })
        {
            for (var i = 0; i < paths.Count; i++)
            {
                if (check(paths[i]) is { } problem)
                {
                    problems.Add($"{name}: {list}[{i}] \"{paths[i]}\": {problem}");
                }
            }
        }
        return problems;
    }
}
