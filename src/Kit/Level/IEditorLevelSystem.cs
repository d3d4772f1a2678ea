namespace QVKit.Level;

/// <summary>The level editor's play-test link.</summary>
public interface IEditorLevelSystem
{
    /// <summary>Whether the running level is an editor play-test.</summary>
    bool IsEditorLevel { get; }

    void Initialise();

    void ExitGameAndOpenEditor();
}
