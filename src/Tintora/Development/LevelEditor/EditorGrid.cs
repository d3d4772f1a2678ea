namespace Tintora.Development.LevelEditor;

/// <summary>The editor's fixed grid: 20 × 20 cells of 20 world units; slot id = row × 20 + column.</summary>
public static class EditorGrid
{
    public const int GridCellSize = 20;

    public const int TotalGridRows = 20;

    /// <summary>The row stride of slot ids.</summary>
    public const int TotalGridColumns = 20;

    public const int TotalGridCells = TotalGridRows * TotalGridColumns;

    public static int SlotId(int row, int column) => row * TotalGridColumns + column;

    public static int RowOf(int slotId) => slotId / TotalGridColumns;

    public static int ColumnOf(int slotId) => slotId % TotalGridColumns;

    public static bool IsOnGrid(int slotId) => slotId >= 0 && slotId < TotalGridCells;
}
