namespace QVKit.Utils;

/// <summary>An integer range whose maximum is excluded from draws.</summary>
public sealed class ValueRangeInt
{
    public ValueRangeInt()
    {
    }

    public ValueRangeInt(int min, int max)
    {
        MinValue = min;
        MaxValue = max;
    }

    public int MinValue { get; set; }

    public int MaxValue { get; set; }

    /// <summary>A uniform integer from <see cref="MinValue"/> up to <see cref="MaxValue"/> − 1.</summary>
    public int GetRandomValue(Random? random = null) => (random ?? Random.Shared).Next(MinValue, MaxValue);
}
