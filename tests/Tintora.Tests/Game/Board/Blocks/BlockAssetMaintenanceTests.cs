/*
 * Runs the porting operations on raw JSON and loads the related assets from a shipped content
 * store. PortDictionariesToLists reads one object and writes into another, while
 * PortListsToListsByName edits the object it is given, which decides how the tests prepare their
 * input. Tests that expect a warning open a LogCapture before the call that should write it. The
 * price tests set the older table against the current cost system and then probe its edge cases in
 * memory.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>The block assets' maintenance operations and the assets nothing in play reads, run on the shipped files.</summary>
public sealed class BlockAssetMaintenanceTests
{
    private static readonly string Shipped = Path.Combine(KitHost.ShippedContent, "Assets", "Game", "BlockSystemConfigsReferences.json");

    /// <summary>
    /// Parsed afresh on each call, because porting can edit the object in place and tests must not
    /// see each other's changes.
    /// </summary>
    private static JObject Fixture() => JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Game", "Board", "Blocks", "Fixtures", "OldBlockReferences.json")));

    /// <summary>
    /// Flattens a list to ordered pairs, so the comparisons check order as well as content. A
    /// missing list makes Select throw, which fails the test rather than passing as empty.
    /// </summary>
    private static List<(string Shape, string Name)> Entries(JToken? list) =>
        [.. ((JArray)list!).Select(e => (e["BlockShapeType"]!.ToString(), e["BaseBlockName"]!.ToString()))];

    [Fact]
    public void Maps_of_shape_to_template_become_name_lists_on_the_target_where_it_has_the_field()
    {
        // The target declares one block list and one unrelated value: the list must be filled, the
        // value left alone and no further list added.
        var target = new JObject { ["SimpleBlockPrefabs"] = new JArray(), ["Other"] = 1 };

        BlockSystemConfigsReferences.PortDictionariesToLists(Fixture(), target);

        Assert.Equal([("Square_1x1", "Simple_Square_1x1"), ("L_2x2_90", "Simple_L_2x2_90")], Entries(target["SimpleBlockPrefabs"]));
        Assert.Equal(1, (int)target["Other"]!);
        // The JObject indexer gives null for an absent property, so this shows that the field was
        // not created.
        Assert.Null(target["StripedBlockPrefabs"]);
    }

    [Fact]
    public void Lists_of_shape_and_template_fill_their_by_name_lists_and_a_list_without_one_is_warned_of()
    {
        var source = Fixture();
        using var log = new LogCapture();

        BlockSystemConfigsReferences.PortListsToListsByName(source);

        // Plus comes out with an empty name: its entry keeps its place in the list instead of
        // being dropped.
        Assert.Equal([("Rectangle_1x3", "Striped_Rectangle_1x3"), ("Plus", "")], Entries(source["StripedBlockPrefabsByName"]));
        Assert.Null(source["SparkleBlockPrefabsByName"]);
        Assert.Contains("⚠️ No matching field for SparkleBlockPrefabsByName", log.Warnings);
        Assert.Contains(log.Lines, l => l.Message == BlockSystemConfigsReferences.PortedMessage);
    }

    [Fact]
    public void The_shipped_references_file_holds_only_name_lists_so_porting_it_changes_nothing_and_it_still_loads()
    {
        var file = JObject.Parse(File.ReadAllText(Shipped));
        var before = file.ToString();
        // A deep clone keeps the target's edits out of the source. Both are then compared as text
        // with the snapshot taken before porting, so even a reordered property would fail.
        var target = (JObject)file.DeepClone();

        BlockSystemConfigsReferences.PortListsToListsByName(file);
        BlockSystemConfigsReferences.PortDictionariesToLists(file, target);

        Assert.Equal(before, file.ToString());
        Assert.Equal(before, target.ToString());
        Assert.All(file.Properties().Where(p => p.Value is JArray), p => Assert.Contains(p.Name, BlockSystemConfigsReferences.NameLists.Append(nameof(BlockSystemConfigsReferences.BlockShapeTypesToKeep)).Append(nameof(BlockSystemConfigsReferences.ColorSwappingBlocks))));
    }

    [Fact]
    public void The_model_data_builder_asset_names_the_shipped_references_and_model_data_and_reads_a_templates_shape_from_its_whole_name()
    {
        var store = ShippedBoardContent.NewStore();
        var builder = store.LoadOrThrow<BlockModelDataBuilder>("Assets/Game/BlockModelDataBuilder");
        using var log = new LogCapture();

        // Same compares references, so the builder must be linked to the very objects the store
        // returns for these paths, not to equal copies.
        Assert.Same(store.LoadOrThrow<BlockSystemConfigsReferences>("Assets/Game/BlockSystemConfigsReferences"), builder.BlockSystemConfigsReferences);
        Assert.Same(store.LoadOrThrow<BlockModelDataDB>("Assets/Game/BlockModelDataDB"), builder.BlockModelDataDB);
        Assert.False(builder.AdditiveBuild);
        Assert.Equal(BlockShapeType.Rectangle_1x3, BlockModelDataBuilder.GetShapeTypeFromPrefabName("QMBlock_Rectangle_1x3"));
        Assert.Equal(BlockShapeType.L_3x2_0, BlockModelDataBuilder.GetShapeTypeFromPrefabName("Simple_Flipped_L_3x2_0"));
        // A name containing no shape is no exception: it falls back to the one-cell square, and
        // the warning is what tells it from a real match.
        Assert.Equal(BlockShapeType.Square_1x1, BlockModelDataBuilder.GetShapeTypeFromPrefabName("Crate"));
        Assert.Contains("No matching BlockShapeType found for prefab: Crate", log.Warnings);
    }

    [Theory]
    [InlineData(BlockExitActivationType.UnfreezeOnExit)]
    [InlineData(BlockExitActivationType.KeyedBlockExit)]
    [InlineData(BlockExitActivationType.RVLocked)]
    [InlineData(BlockExitActivationType.MoveableWood)]
    public void The_older_price_table_lists_the_prices_the_cost_system_ships_with(BlockExitActivationType type)
    {
        var store = ShippedBoardContent.NewStore();
        var table = store.LoadOrThrow<ExitActivationBlockCostConfigs>("Assets/Game/ExitActivationBlockCostConfigs");

        // Both sides are read from shipped assets rather than written here as numbers, so changing
        // a price in just one of the two fails the test.
        Assert.Equal(ShippedBoardContent.GameConfigs.BlockSystemConfigs.BlockCostConfigs.GetCost(type), table.GetCost(type));
    }

    [Fact]
    public void The_older_price_table_takes_the_first_price_and_refuses_a_type_it_does_not_list()
    {
        var table = new ExitActivationBlockCostConfigs();
        table.BlockCostDict[BlockExitActivationType.BreakOnExit] = [70, 40];
        // An empty price list is treated like an absent type: both end in KeyNotFoundException.
        // With [70, 40] the first entry, 70, is the price.
        table.BlockCostDict[BlockExitActivationType.RVLocked] = [];

        Assert.Equal(70, table.GetCost(BlockExitActivationType.BreakOnExit));
        Assert.Throws<KeyNotFoundException>(() => table.GetCost(BlockExitActivationType.RVLocked));
        Assert.Throws<KeyNotFoundException>(() => table.GetCost(BlockExitActivationType.ToggleBlock));
    }
}
