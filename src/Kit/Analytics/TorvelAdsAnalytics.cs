using Engine;
namespace QVKit.Analytics;

/// <summary>The publisher ads module's custom data: extra parameters it adds to its own ad events.</summary>
public static class TorvelAdsAnalytics
{
    private static readonly RuntimeLocal<Dictionary<string, object?>> _customAdditionalData = new(() => []);

    public static IReadOnlyDictionary<string, object?> CustomAdditionalData => _customAdditionalData.Value;

    /// <summary>Replaces the data with a copy, so a caller changing its dictionary later changes nothing.</summary>
    public static void SetCustomAdditionalData(IDictionary<string, object?> data) => _customAdditionalData.Value = new Dictionary<string, object?>(data);
}
