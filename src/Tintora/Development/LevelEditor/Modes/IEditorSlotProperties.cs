namespace Tintora.Development.LevelEditor.Modes;

/// <summary>The slot properties panel the shell opens on a clicked cell.</summary>
public interface IEditorSlotProperties
{
    /// <summary>False when the panel refuses the cell.</summary>
    bool Open(EditorCell? cell, bool hideStateSettings);

    void ClosePanel();
}
