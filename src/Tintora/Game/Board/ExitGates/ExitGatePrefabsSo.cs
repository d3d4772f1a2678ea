using Engine.Assets;
using Engine.Logging;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>The gate template names of each kind, by side and width (keys "Left-1", "Up-3", …).</summary>
public sealed class ExitGatePrefabsSo
{
    [Serialized]
    private Dictionary<string, string> _simplePrefabs = [];

    [Serialized]
    private Dictionary<string, string> _stripedPrefabs = [];

    /// <summary>The plain template for the side and width; a missing width logs and falls back to width 1.</summary>
    public string? GetSimplePrefab(Directions direction, int size) => Lookup(_simplePrefabs, "Simple", direction, size);

    /// <summary>The striped template for the side and width; a missing width logs and falls back to width 1.</summary>
    public string? GetStripedPrefab(Directions direction, int size) => Lookup(_stripedPrefabs, "Striped", direction, size);

    private static string? Lookup(Dictionary<string, string> table, string kind, Directions direction, int size)
    {
        if (table.TryGetValue(Key(direction, size), out var name))
        {
            return name;
        }
        Log.Error($"{kind} Exit gate for direction {direction} and size {size} not found");
        return table.GetValueOrDefault(Key(direction, 1));
    }

    private static string Key(Directions direction, int size) => $"{direction}-{size}";
}
