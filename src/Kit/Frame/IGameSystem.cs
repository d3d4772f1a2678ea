namespace QVKit.Frame;

/// <summary>The game frame: drives every module through one broadcast at a time.</summary>
public interface IGameSystem
{
    void Initialize();

    void LoadGame();

    void LoadHomeView(LoadHomeContextType contextType);

    void StartGame();

    void LevelComplete();

    void LevelFail();

    void GameSceneLoadingComplete();

    void RestartGame();

    void PlayGameFromEditor();

    /// <summary>Leaves the running level as going home does, without the home screen (the level editor takes over).</summary>
    void CloseLevel();
}
