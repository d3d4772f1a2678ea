namespace QVKit.Meta;

/// <summary>One star gate: it stands after the 1-based level <see cref="Level"/> and opens for <see cref="Stars"/> stars.</summary>
public sealed class SagaGatesData
{
    public SagaGatesData()
    {
    }

    public SagaGatesData(int level, int stars)
    {
        Level = level;
        Stars = stars;
    }

    public int Level { get; set; }

    public int Stars { get; set; }

    public SagaGatesData Copy() => new(Level, Stars);
}
