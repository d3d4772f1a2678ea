using Engine.Logging;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// Per-level tuning tables: steps in ascending order of the 1-based level number where each begins. The last step
/// whose start is not above the level applies; a level below the first step takes the last step.
/// </summary>
public static class LevelStepTable
{
    /// <summary>The index of the step for the 0-based <paramref name="levelIndex"/>, or -1 for an empty table.</summary>
    public static int Find<T>(IReadOnlyList<T>? steps, Func<T, int> startOf, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(startOf);
        if (steps is null || steps.Count == 0)
        {
            return -1;
        }
        var number = levelIndex + 1;
        var last = steps.Count - 1;
        if (number >= startOf(steps[last]))
        {
            return last;
        }
        for (var i = 0; i < last; i++)
        {
            if (startOf(steps[i]) <= number && number < startOf(steps[i + 1]))
            {
                return i;
            }
        }
        return last;
    }

    /// <summary>The value of the step for the 0-based <paramref name="levelIndex"/>, or <paramref name="none"/> for an empty table.</summary>
    public static TValue ValueAt<T, TValue>(IReadOnlyList<T>? steps, Func<T, int> startOf, Func<T, TValue> valueOf, int levelIndex, TValue none)
    {
        ArgumentNullException.ThrowIfNull(valueOf);
        var step = Find(steps, startOf, levelIndex);
        return step < 0 ? none : valueOf(steps![step]);
    }

    /// <summary>
    /// A delivered table if it can be looked up (not empty, no missing step); otherwise the table in use, with a
    /// warning, so one bad delivery never leaves a mode without its tuning.
    /// </summary>
    public static T[] Accept<T>(T[]? delivered, T[] current, string what)
        where T : class
    {
        if (delivered is { Length: > 0 } && Array.TrueForAll(delivered, static s => s is not null))
        {
            return delivered;
        }
        Log.Warning($"[LevelSystem] {what}: a table needs at least one step and no empty entries; the table in use is kept.");
        return current;
    }
}
