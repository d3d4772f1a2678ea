namespace QVKit.Publisher;

/// <summary>The attribution SDK's identifier and the campaign it attributed the install to.</summary>
public sealed class AttributionIdInfo
{
    public string AdId { get; set; } = string.Empty;

    public AttributionInfo? AttributionInfo { get; set; }
}
