namespace Tintora.Level;

/// <summary>An arm of a grinder.</summary>
public sealed class ExtenderData
{
    public Directions Direction { get; set; }

    public int Length { get; set; }
}
