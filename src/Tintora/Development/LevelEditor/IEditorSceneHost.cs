namespace Tintora.Development.LevelEditor;

/// <summary>Opens and closes the editor scene beside the game's scenes.</summary>
public interface IEditorSceneHost
{
    bool IsEditorOpen { get; }

    void OpenEditor();

    void CloseEditor();
}
