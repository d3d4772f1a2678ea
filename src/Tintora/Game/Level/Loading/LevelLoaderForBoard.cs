using Engine.Assets;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;

namespace Tintora.Level.Loading;

/// <summary>What the game adds to the level loader: shapes checked against its loaded block tuning, a rim rebuilt by its border generator.</summary>
public static class LevelLoaderForBoard
{
    /// <summary>The block configuration of a content folder, read whole as the game reads it.</summary>
    /// <exception cref="AssetLoadException">The asset is missing or broken.</exception>
    public static BlockSystemConfigs LoadBlockConfigs(string contentRoot) =>
        new ResourceStore(contentRoot).LoadOrThrow<BlockSystemConfigs>(LevelShapeTables.AssetPath);

    extension(LevelRecordLoader)
    {
        /// <summary>A loader that checks shapes against the tables <paramref name="configs"/> was authored with.</summary>
        public static LevelRecordLoader FromConfigs(BlockSystemConfigs configs, KindRegistry? kinds = null)
        {
            ArgumentNullException.ThrowIfNull(configs);
            return new LevelRecordLoader(configs.GetAuthoredShapeTable, kinds);
        }
    }

    /// <summary>
    /// Replaces the record's rim with the one its tiles and gates make and writes the file back (through a temporary
    /// file). A record with errors other than its rim is left untouched and its problems are returned.
    /// </summary>
    public static LevelReadResult FillBorders(string file, LevelRecordLoader loader, LevelRecordWriter writer)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(writer);
        var result = loader.Check(file);
        if (result.Record is not { } record)
        {
            return result;
        }
        record.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(record.BoardGenerationData);
        writer.WriteFile(record, file);
        return loader.Check(file);
    }
}
