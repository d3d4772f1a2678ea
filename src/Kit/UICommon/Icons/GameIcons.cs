using Engine.UI;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

/// <summary>
/// The game's icons in the engine's icon registry, one key per <see cref="IconKind"/> (its name). They register on
/// first use, so a sprite never names an icon the registry lacks; the game also registers them at start-up, before
/// the first frame renders the common sizes.
/// </summary>
public static class GameIcons
{
    private static readonly Dictionary<string, IconKind> _byKey = Build();

    /// <summary>Makes sure every game icon is registered (the first call does the work).</summary>
    public static void Register() => _ = _byKey.Count;

    /// <summary>The registry key of <paramref name="icon"/>.</summary>
    public static string Key(IconKind icon)
    {
        Register();
        return icon.ToString();
    }

    /// <summary>The game icon registered under <paramref name="key"/>, or null for any other key.</summary>
    public static IconKind? FromKey(string? key) => key is not null && _byKey.TryGetValue(key, out var icon) ? icon : null;

    private static Dictionary<string, IconKind> Build()
    {
        var byKey = new Dictionary<string, IconKind>(StringComparer.Ordinal);
        foreach (var icon in Enum.GetValues<IconKind>())
        {
            var key = icon.ToString();
            IconRegistry.Register(key, () => IconArt.Layers(icon));
            byKey[key] = icon;
        }
        return byKey;
    }

    extension(Sprite)
    {
        /// <summary>A sprite that shows the game icon <paramref name="icon"/>.</summary>
        public static Sprite FromIcon(IconKind icon) => Sprite.FromIcon(Key(icon));
    }

    extension(Sprite sprite)
    {
        /// <summary>The game icon the sprite shows, or null for a texture or another registered icon.</summary>
        public IconKind? Icon => FromKey(sprite.IconKey);
    }
}
