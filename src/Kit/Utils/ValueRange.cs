namespace QVKit.Utils;

/// <summary>A float range; a draw may give either end.</summary>
public sealed class ValueRange
{
    // Draws on a 2^24 grid so that both ends can come up, as a float has 24 bits of precision.
    private const int Steps = 1 << 24;

    public ValueRange()
    {
    }

    public ValueRange(float min, float max)
    {
        MinValue = min;
        MaxValue = max;
    }

    public float MinValue { get; set; }

    public float MaxValue { get; set; }

    /// <summary>A uniform value from <see cref="MinValue"/> to <see cref="MaxValue"/>, both included.</summary>
    public float GetRandomValue(Random? random = null)
    {
        var fraction = (random ?? Random.Shared).Next(0, Steps + 1) / (float)Steps;
        return fraction >= 1f ? MaxValue : MinValue + (MaxValue - MinValue) * fraction;
    }
}
