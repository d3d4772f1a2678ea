using System.Text;

namespace Backend.Features;

/// <summary>
/// FNV-1a over the experiment name and the player id: the same player lands in the same variation on every request,
/// on every machine, and experiments with different names split players independently.
/// </summary>
internal static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static uint Hash(string experiment, string playerId)
    {
        var hash = OffsetBasis;
        foreach (var b in Encoding.UTF8.GetBytes(experiment + "\u001f" + playerId))
        {
            hash ^= b;
            hash *= Prime;
        }
        return hash;
    }

    /// <summary>The hash as a point in [0, 1).</summary>
    public static double UnitInterval(string experiment, string playerId) => Hash(experiment, playerId) / 4294967296.0;
}
