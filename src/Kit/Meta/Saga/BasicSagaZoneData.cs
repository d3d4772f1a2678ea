namespace QVKit.Meta;

/// <summary>The zone of the basic gated map that holds the current level: 1-based level numbers, bounds inclusive.</summary>
public readonly record struct BasicSagaZoneData(int StartLevel, int EndLevel, int TotalLevels)
{
    /// <summary>The first zone, up to the first gate.</summary>
    public static BasicSagaZoneData First(int gate) => new(1, gate, gate);

    /// <summary>The zone between the previous gate and the current one.</summary>
    public static BasicSagaZoneData Between(int gate, int previousGate) => new(previousGate + 1, gate, gate - previousGate);

    /// <summary>Past the last gate: zones of the last gap, aligned to multiples of it from level 1.</summary>
    public static BasicSagaZoneData Repeating(int lastGate, int gateBefore, int currentLevel)
    {
        var length = lastGate - gateBefore;
        var start = length * (int)MathF.Floor(currentLevel / (float)length);
        return new BasicSagaZoneData(start + 1, start + length, length);
    }

    /// <summary>
    /// The zone of level index <paramref name="current"/>. The gates must have passed <see cref="Validate"/>: at least two,
    /// so the zones past the last one have a length.
    /// </summary>
    public static BasicSagaZoneData Of(IReadOnlyList<BasicSagaGate> gates, int current)
    {
        ArgumentNullException.ThrowIfNull(gates);
        var n = gates.Count;
        if (n == 0)
        {
            throw new InvalidOperationException("The basic gated map has no gates.");
        }
        if (gates[0].Level > current)
        {
            return First(gates[0].Level);
        }
        if (n >= 2 && gates[n - 1].Level > current)
        {
            for (var i = 0; i < n - 1; i++)
            {
                if (gates[i + 1].Level > current)
                {
                    return Between(gates[i + 1].Level, gates[i].Level);
                }
            }
        }
        if (n < 2)
        {
            throw new InvalidOperationException("Past the only gate the basic gated map has no zone length.");
        }
        return Repeating(gates[n - 1].Level, gates[n - 2].Level, current);
    }

    /// <summary>
    /// Null when the gates can cut the map into zones, else what is wrong: at least two gates, in strictly ascending
    /// order from level 1, and the last one a multiple of the last gap so the repeating zones continue the configured ones.
    /// </summary>
    public static string? Validate(IReadOnlyList<BasicSagaGate?>? gates)
    {
        if (gates is null || gates.Count < 2)
        {
            return $"the gate list holds {gates?.Count ?? 0} gate(s); at least two are needed, the zones past the last gate repeat the gap between the last two";
        }
        var previous = 0;
        for (var i = 0; i < gates.Count; i++)
        {
            if (gates[i] is not { } gate)
            {
                return $"gate [{i}] is missing";
            }
            if (gate.Level <= previous)
            {
                return $"gate [{i}] stands after level {gate.Level}, not after the level of the gate before it ({previous})";
            }
            previous = gate.Level;
        }
        var last = gates[^1]!.Level;
        var gap = last - gates[^2]!.Level;
        return last % gap == 0
            ? null
            : $"gate [{gates.Count - 1}] stands after level {last}, which is no multiple of the last gap {gap}, so the repeating zones past it would overlap it";
    }
}
