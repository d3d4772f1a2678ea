namespace Tintora.Development.LevelEditor;

/// <summary>The painted board: the cropped rectangle's size and its slots, row-major, row 0 first.</summary>
public sealed class EditorLevelGridData
{
    public float Rows { get; set; }

    public float Columns { get; set; }

    public List<EditorSlotData> SlotsData { get; set; } = [];
}
