using Engine;

namespace Tintora.Development.LevelEditor;

/// <summary>Beside a cell's collider: answers the slot id through its cell, for the blocks and gates modes' ray casts.</summary>
public sealed class EditorCellSlot : Component, IEditorCellSlot
{
    public EditorCell? Cell { get; set; }

    public int GetEditorSlotId() => Cell?.GetEditorSlotId() ?? -1;
}
