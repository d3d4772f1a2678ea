namespace QVKit.Meta;

/// <summary>
/// The zones a gate list cuts the map into, and the check a gate list must pass before it is used. Levels are 0-based
/// indices; zone bounds and gate levels are 1-based level numbers.
/// </summary>
public static class SagaZones
{
    /// <summary>The zone holding level index <paramref name="levelIndex"/>; the gates must have passed <see cref="Validate"/>.</summary>
    public static SagaZoneData ZoneOf(IReadOnlyList<SagaGatesData> gates, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(gates);
        if (gates.Count == 0)
        {
            throw new InvalidOperationException("The saga map has no gates.");
        }
        var first = gates[0];
        if (levelIndex < first.Level)
        {
            return new SagaZoneData(1, first.Level, first.Stars, first.Level);
        }
        var n = gates.Count;
        if (n >= 2 && levelIndex < gates[n - 1].Level)
        {
            for (var i = 0; i < n - 1; i++)
            {
                if (levelIndex < gates[i + 1].Level)
                {
                    return new SagaZoneData(gates[i].Level + 1, gates[i + 1].Level, gates[i + 1].Stars, gates[i + 1].Level - gates[i].Level);
                }
            }
        }
        // Past the last gate the zones repeat with the last gap, aligned to multiples of it from level 1. A single gate
        // repeats its own length, which is aligned the same way.
        var last = gates[n - 1];
        var length = n >= 2 ? last.Level - gates[n - 2].Level : last.Level;
        var start = length * (levelIndex / length);
        return new SagaZoneData(start + 1, start + length, last.Stars, length);
    }

    /// <summary>
    /// Null when the list can cut the map into zones, else what is wrong: at least one gate, levels ascending from 1,
    /// stars not negative, and the repeating zones past the last gate line up with it (the last gate's level a
    /// multiple of the last gap), so that no level falls into two zones.
    /// </summary>
    public static string? Validate(IReadOnlyList<SagaGatesData?>? gates)
    {
        if (gates is null || gates.Count == 0)
        {
            return "the gate list is empty";
        }
        var previous = 0;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (gate is null)
            {
                return $"gate [{i}] is missing";
            }
            if (gate.Level <= previous)
            {
                return $"gate [{i}] stands after level {gate.Level}, not after the level of the gate before it ({previous})";
            }
            if (gate.Stars < 0)
            {
                return $"gate [{i}] needs {gate.Stars} stars";
            }
            previous = gate.Level;
        }
        if (gates.Count >= 2)
        {
            var last = gates[^1]!.Level;
            var gap = last - gates[^2]!.Level;
            if (last % gap != 0)
            {
                return $"the zones after the last gate (level {last}) repeat every {gap} levels from level 1, "
                    + $"so they would overlap the zones before it; the last gate's level must be a multiple of {gap}";
            }
        }
        return null;
    }
}
