namespace Tintora.Development.LevelEditor;

/// <summary>What a ray cast that hits a grid cell's collider finds: the cell's slot id.</summary>
public interface IEditorCellSlot
{
    int GetEditorSlotId();
}
