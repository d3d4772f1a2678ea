using QVKit.Frame;

namespace QVKit;

/// <summary>The kit's game-flow hooks, broadcast by the game system to every module in list order.</summary>
public interface IModule
{
    void Initialize();

    void LoadGame();

    void LoadHomeView(LoadHomeContextType contextType);

    void LevelStart();

    void LevelComplete();

    void LevelFail();

    void RestartLevel();

    void UnloadLevel();
}
