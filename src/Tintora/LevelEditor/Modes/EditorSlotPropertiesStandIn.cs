namespace Tintora.LevelEditor.Modes;

/// <summary>Stands in for the slot properties panel until it is built: it refuses Dead cells (and no cell) and shows nothing.</summary>
public sealed class EditorSlotPropertiesStandIn : IEditorSlotProperties
{
    public EditorCell? OpenCell { get; private set; }

    public bool Open(EditorCell? cell, bool hideStateSettings)
    {
        OpenCell = cell is null || cell.CellState == EditorCellState.Dead ? null : cell;
        return OpenCell is not null;
    }

    public void ClosePanel() => OpenCell = null;
}
