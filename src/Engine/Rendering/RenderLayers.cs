namespace Engine.Rendering;

/// <summary>
/// The named object layers (a camera's culling mask and a ray cast's layer mask hold one bit per layer). The table is
/// fixed, so a name always means the same layer in every scene and run.
/// </summary>
public static class RenderLayers
{
    public const int Default = 0;

    public const int UI = 5;

    /// <summary>Editor-only objects of the level editor: drawn by its camera alone.</summary>
    public const int LevelEditor = 8;

    private static readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
        ["LevelEditor"] = LevelEditor,
    };

    /// <summary>The layer of a name, or −1 for a name the table does not hold.</summary>
    public static int NameToLayer(string name) => _byName.TryGetValue(name, out var layer) ? layer : -1;

    /// <summary>The name of a layer, or an empty string for a layer without one.</summary>
    public static string LayerToName(int layer)
    {
        foreach (var (name, value) in _byName)
        {
            if (value == layer)
            {
                return name;
            }
        }
        return string.Empty;
    }

    /// <summary>The mask of the named layers; a name the table does not hold is refused.</summary>
    public static uint GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0u;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No layer is named '{name}'.", nameof(names));
            }
            mask |= 1u << layer;
        }
        return mask;
    }

    /// <summary>Every layer but the given one.</summary>
    public static uint AllExcept(int layer) => ~(1u << (layer & 31));
}
