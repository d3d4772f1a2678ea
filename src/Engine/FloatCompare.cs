namespace Engine;

/// <summary>The engine's comparison of floats that went through arithmetic: equal within a millionth of the larger magnitude.</summary>
public static class FloatCompare
{
    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> differ by less than 0.000001 times the larger magnitude (at least eight times the smallest positive float).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
