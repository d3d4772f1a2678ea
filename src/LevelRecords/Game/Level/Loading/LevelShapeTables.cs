using Engine.Assets;

namespace Tintora.Level.Loading;

/// <summary>
/// The shape tables of a content folder's block configuration, read on their own: what level files are checked
/// against where the game's tuning is not loaded (the level tools). The rest of the asset is the game's and is
/// left unread here; the game reads it whole, strictly.
/// </summary>
public sealed class LevelShapeTables
{
    /// <summary>The block configuration's content path.</summary>
    public const string AssetPath = "Assets/Game/BlockSystemConfigs";

    public Dictionary<BlockShapeType, Entry> BlockShapes { get; set; } = [];

    /// <summary>Reads the tables of <paramref name="contentRoot"/>.</summary>
    /// <exception cref="AssetLoadException">The file is missing or its shape tables are broken, naming the entry.</exception>
    public static LevelShapeTables Load(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var file = Path.Combine(contentRoot, AssetPath + ".json");
        return new JsonDataReader(new KindRegistry(), allowUnknownFields: true).ReadFile<LevelShapeTables>(file);
    }

    /// <summary>The table of <paramref name="shape"/>, or null for a shape without an entry.</summary>
    public IReadOnlyList<IReadOnlyList<bool>>? Get(BlockShapeType shape) =>
        BlockShapes.TryGetValue(shape, out var entry) ? entry.ShapeTable : null;

    /// <summary>One shape's entry: rows of cells, true where the shape fills one.</summary>
    public sealed class Entry
    {
        public List<List<bool>> ShapeTable { get; set; } = [];
    }
}
