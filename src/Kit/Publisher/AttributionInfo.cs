namespace QVKit.Publisher;

/// <summary>The attributed campaign and network of an install; empty for an organic one.</summary>
public sealed class AttributionInfo
{
    public string Campaign { get; set; } = string.Empty;

    public string Network { get; set; } = string.Empty;
}
