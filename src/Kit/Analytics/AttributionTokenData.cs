
namespace QVKit.Analytics;

/// <summary>The attribution token of one milestone count, per platform.</summary>
public sealed class AttributionTokenData
{
    public int Count { get; set; }

    /// <summary>The Android token (the name is the asset's own).</summary>
    public string AdroidEventID { get; set; } = string.Empty;

    public string IosEventID { get; set; } = string.Empty;

    /// <summary>The Android token of the last entry for the count; the empty text when none.</summary>
    public static string Find(IEnumerable<AttributionTokenData> tokens, int count) =>
        tokens.LastOrDefault(t => t.Count == count)?.AdroidEventID ?? string.Empty;
}
