using Tintora.Level;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>Editor slot ids against tile positions counted from the level's first slot.</summary>
public readonly record struct EditorCoordinates(int FirstSlotId)
{
    public Vector2Int ToTile(int slotId) =>
        new(EditorGrid.ColumnOf(slotId) - EditorGrid.ColumnOf(FirstSlotId), EditorGrid.RowOf(slotId) - EditorGrid.RowOf(FirstSlotId));

    public int ToSlot(Vector2Int tile) =>
        EditorGrid.TotalGridColumns * (tile.Y + EditorGrid.RowOf(FirstSlotId)) + tile.X + EditorGrid.ColumnOf(FirstSlotId);
}
