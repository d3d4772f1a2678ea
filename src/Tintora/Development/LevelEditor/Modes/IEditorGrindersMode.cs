namespace Tintora.Development.LevelEditor.Modes;

/// <summary>What the editor shell asks of the grinders mode.</summary>
public interface IEditorGrindersMode
{
    void Initialize(EditorMode editor);

    void LoadFromLevelData();

    void OnCellDragged(EditorCell cell);

    bool IsSlotOccupiedByExtender(int slotId);

    void RefreshGrinderVisual(EditorCell cell);
}
