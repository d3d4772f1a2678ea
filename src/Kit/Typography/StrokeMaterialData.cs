namespace QVKit.Typography;

/// <summary>The material of one stroke style.</summary>
public sealed class StrokeMaterialData
{
    public FontStroke Stroke { get; set; }

    public FontMaterial Material { get; set; } = new();
}
