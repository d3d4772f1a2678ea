namespace QVKit.Level;

/// <summary>The level editor's play-test link: whether the running level is one, which record it plays, and the way back.</summary>
public interface IEditorLevelSystem
{
    /// <summary>Whether the running level is an editor play-test.</summary>
    bool IsEditorLevel { get; }

    /// <summary>The record under play-test; null until the editor hands one over.</summary>
    BaseLevelData? LevelData { get; }

    void Initialise();

    /// <summary>An editor level ended (won, stuck, or left from the pause menu): back to the editor where one runs.</summary>
    void ExitGameAndOpenEditor();
}
