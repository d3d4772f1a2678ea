namespace Backend.Features;

/// <summary>The player attributes an evaluation request carries, in wire order.</summary>
internal static class FeatureAttributes
{
    public static readonly IReadOnlyList<string> Names =
    [
        "id", "version", "country", "region", "platform", "firstInstallVersion", "firstInstallDate", "network", "campaign",
    ];

    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);
}
