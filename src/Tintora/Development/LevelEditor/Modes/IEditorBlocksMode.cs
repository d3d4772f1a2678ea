using Tintora.Level;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Development.LevelEditor.Modes;

/// <summary>What the editor shell asks of the blocks mode.</summary>
public interface IEditorBlocksMode
{
    void Initialize(EditorMode editor, EditorToggleMode toggleMode);

    void Open();

    void Close();

    void OnCellSelected(EditorCell cell);

    void OnCellDragged(EditorCell cell);

    void OnColorSelected(GameColors color);

    void UpdateToggleView(int count);

    /// <summary>Shows a placed block's view at its anchor slot.</summary>
    void CreateModel(int anchorSlotId, BlockSlotData block);

    /// <summary>Shows a child's view (a copy of <paramref name="child"/>'s record) under its parent.</summary>
    void CreateChildModel(BlockSlotData parent, Level.BlockData child);
}
