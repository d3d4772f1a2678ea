using Tintora.Level;
using Tintora.LevelEditor.Blocks;

namespace Tintora.LevelEditor.Modes;

/// <summary>
/// Stands in for the blocks mode until it is built: the level keeps its block records, which occupy their cells, but
/// no block is shown, placed, moved or edited.
/// </summary>
public sealed class EditorBlocksModeStandIn : IEditorBlocksMode
{
    public int Opened { get; private set; }

    public int Closed { get; private set; }

    public bool IsOpen { get; private set; }

    public void Initialize(EditorMode editor, EditorToggleMode toggleMode)
    {
    }

    public void Open()
    {
        Opened++;
        IsOpen = true;
    }

    public void Close()
    {
        Closed++;
        IsOpen = false;
    }

    public void OnCellSelected(EditorCell cell)
    {
    }

    public void OnCellDragged(EditorCell cell)
    {
    }

    public void OnColorSelected(GameColors color)
    {
    }

    public void UpdateToggleView(int count)
    {
    }

    public void CreateModel(int anchorSlotId, BlockSlotData block)
    {
    }

    public void CreateChildModel(BlockSlotData parent, Level.BlockData child)
    {
    }
}
