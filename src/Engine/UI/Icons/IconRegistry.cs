using System.Collections.Concurrent;

namespace Engine.UI.Icons;

/// <summary>
/// The icons drawn in code, each a design of layers on a <see cref="DesignSize"/>-unit square grid (y down) under a
/// key of its own. A game registers its designs once; a design is built on first use and shared. Safe from any thread.
/// </summary>
public static class IconRegistry
{
    public const float DesignSize = 100f;

    private static readonly ConcurrentDictionary<string, Lazy<IReadOnlyList<IconLayer>>> _designs = new(StringComparer.Ordinal);

    /// <summary>The keys registered so far, in no particular order.</summary>
    public static IEnumerable<string> Keys => _designs.Keys;

    /// <summary>Registers a design under <paramref name="key"/>; a key is given once.</summary>
    public static void Register(string key, Func<IReadOnlyList<IconLayer>> design)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(design);
        if (!_designs.TryAdd(key, new Lazy<IReadOnlyList<IconLayer>>(design)))
        {
            throw new InvalidOperationException($"An icon is already registered under '{key}'.");
        }
    }

    public static bool IsRegistered(string key) => _designs.ContainsKey(key);

    /// <summary>The layers of the icon under <paramref name="key"/>.</summary>
    public static IReadOnlyList<IconLayer> Layers(string key) =>
        _designs.TryGetValue(key, out var design)
            ? design.Value
            : throw new KeyNotFoundException($"No icon is registered under '{key}'.");
}
