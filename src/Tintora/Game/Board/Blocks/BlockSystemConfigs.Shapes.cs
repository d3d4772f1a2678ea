using Tintora.Level;

namespace Tintora.Board.Blocks;

public sealed partial class BlockSystemConfigs
{
    private int _authoredGridColumns;
    private List<List<bool>> _authoredGroupTable = [];

    /// <summary>The paint set of every block colour; the grey set also paints group parents.</summary>
    public Dictionary<GameColors, BlockColorData>? BlockColors { get; set; }

    /// <summary>
    /// The shape table of every block shape. Blocks take deep copies; only the <see cref="BlockShapeType.ConnectedBlock_1"/>
    /// entry is written at run time, with the table of the group built or changed last.
    /// </summary>
    public Dictionary<BlockShapeType, BlockShapeData> BlockShapes { get; set; } = [];

    /// <summary>The shape's entry; a shape without one is a set-up error.</summary>
    /// <exception cref="KeyNotFoundException">The configuration has no table for <paramref name="shape"/>.</exception>
    public BlockShapeData GetShapeData(BlockShapeType shape) =>
        BlockShapes.TryGetValue(shape, out var data) ? data : throw new KeyNotFoundException($"BlockSystemConfigs has no shape table for {shape}.");

    /// <summary>The colour's paint set; a colour without one is a set-up error.</summary>
    /// <exception cref="KeyNotFoundException">The configuration has no paint set for <paramref name="color"/>.</exception>
    public BlockColorData GetColorData(GameColors color) =>
        BlockColors is not null && BlockColors.TryGetValue(color, out var data)
            ? data
            : throw new KeyNotFoundException($"BlockSystemConfigs has no paint set for {color}.");

    /// <summary>
    /// The table the asset was authored with, whatever the board has written since: what level files are checked
    /// against. Null for a shape without an entry.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<bool>>? GetAuthoredShapeTable(BlockShapeType shape) =>
        shape == BlockShapeType.ConnectedBlock_1
            ? BlockShapes.ContainsKey(shape) ? _authoredGroupTable : null
            : BlockShapes.TryGetValue(shape, out var data) ? data.ShapeTable : null;

    /// <summary>
    /// Puts back what the board writes into this shared asset while a level is played (the column count and the
    /// group entry's table), so one level never sees the last one's values. Run at every board set-up.
    /// </summary>
    public void RestoreRunTimeValues()
    {
        GridColumns = _authoredGridColumns;
        if (BlockShapes.TryGetValue(BlockShapeType.ConnectedBlock_1, out var group))
        {
            group.ShapeTable = QVKit.Utils.Utility.DeepCopyShapeTable(_authoredGroupTable);
        }
    }

    /// <summary>Remembers the authored run-time values and hands the shape tables to the generated meshes.</summary>
    public void OnAssetLoaded()
    {
        _authoredGridColumns = GridColumns;
        _authoredGroupTable = BlockShapes.TryGetValue(BlockShapeType.ConnectedBlock_1, out var group)
            ? QVKit.Utils.Utility.DeepCopyShapeTable(group.ShapeTable)
            : [];
        BlockFirstLayerMeshesDB?.UseShapes(this);
    }
}
