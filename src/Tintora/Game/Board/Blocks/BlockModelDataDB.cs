using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>The model data of every shape. Authored entries win; every other shape gets its generated default.</summary>
public sealed class BlockModelDataDB
{
    public Dictionary<BlockShapeType, BlockModelData> BlockModelData { get; set; } = [];

    /// <summary>The shape's model data; a shape without one cannot be built.</summary>
    /// <exception cref="KeyNotFoundException">No entry for <paramref name="shape"/>.</exception>
    public BlockModelData GetModelData(BlockShapeType shape) =>
        BlockModelData.TryGetValue(shape, out var data) ? data : throw new KeyNotFoundException($"BlockModelDataDB has no model data for {shape}.");

    /// <summary>Gives every shape of the configuration that has cells, and has no authored entry, its default model data.</summary>
    public BlockModelDataDB FillDefaults(BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        foreach (var shape in configs.BlockShapes.Keys)
        {
            if (!BlockModelData.ContainsKey(shape) && configs.GetAuthoredShapeTable(shape) is { Count: > 0 } table)
            {
                BlockModelData[shape] = Blocks.BlockModelData.CreateDefault(shape, table);
            }
        }
        return this;
    }
}
