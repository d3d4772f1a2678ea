namespace QVKit.Rewards;

/// <summary>A range of whole numbers, both ends included.</summary>
public sealed class ValueRangeInt
{
    public int MinValue { get; set; }

    public int MaxValue { get; set; }

    public bool Contains(float value) => MinValue <= value && value <= MaxValue;
}
