using QVKit.StandIns;

namespace Tintora.LevelEditor.Modes;

/// <summary>
/// Stands in for the grinders mode until it is built: grinders stay on their slots' records and nothing is drawn;
/// each redraw the slot panel asks for is recorded (with the cell's slot id).
/// </summary>
public sealed class EditorGrindersModeStandIn : IEditorGrindersMode
{
    public void Initialize(EditorMode editor)
    {
    }

    public void LoadFromLevelData()
    {
    }

    public void OnCellDragged(EditorCell cell)
    {
    }

    public bool IsSlotOccupiedByExtender(int slotId) => false;

    public void RefreshGrinderVisual(EditorCell cell) =>
        StandInRecording.Record<EditorGrindersModeStandIn>(nameof(RefreshGrinderVisual), cell.GetEditorSlotId());
}
