using Engine.Diagnostics;
using QVKit.DB;

namespace QVKit.Frame;

/// <summary>
/// The game frame. Broadcasts each lifecycle operation to every module in list order, decides at start-up between
/// the home screen and a direct level start, and sequences the broadcasts with the view system and the game scene.
/// An exception in one module stops that broadcast.
/// </summary>
public sealed class GameSystem : IGameSystem
{
    private readonly List<IModule> _modules = [];
    private GameStateSystem? _gameStateSystem;
    private bool _forceStartGame;

    public IReadOnlyList<IModule> Modules => _modules;

    private static SystemConfig Registry => Configs.SystemConfigs;

    public void Initialize()
    {
        _modules.Clear();
        _modules.AddRange(((IModuleCreator)Registry).GetModules());
        for (var i = 0; i < _modules.Count; i++)
        {
            _modules[i].Initialize();
            StartupTrace.Mark("module initialised", _modules[i]);
        }
        _gameStateSystem = Registry.GameStateSystem;
        SaveFailureNotice.Install();
        InitializationComplete();
    }

    public void LoadGame()
    {
        Registry.UISystem.HideAllViews();
        LoadGameInternal();
    }

    /// <summary>The level start (the life it takes, the attempt it counts) reaches the disk in one write.</summary>
    public void StartGame()
    {
        using (DBManager.BeginTransaction())
        {
            Broadcast(static m => m.LevelStart());
        }
        SaveFailureNotice.ScreenShown();
        var popups = Registry.PopupSystem;
        if (popups.IsRestartFlowActive)
        {
            popups.ExecutePopupsQueue();
        }
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
        Registry.UISystem.HideAllViews();
        for (var i = 0; i < _modules.Count; i++)
        {
            _modules[i].LoadHomeView(contextType);
            StartupTrace.Mark("home loaded by", _modules[i]);
        }
        Broadcast(static m => m.UnloadLevel());
        SaveFailureNotice.ScreenShown();
    }

    /// <summary>
    /// Everything a win changes (stars, the level's record, the level advance, coins, streak, events) reaches the disk
    /// in one write: a crash at any moment leaves the state before or after the win, never part of it.
    /// </summary>
    public void LevelComplete()
    {
        using (DBManager.BeginTransaction())
        {
            Broadcast(static m => m.LevelComplete());
        }
        SaveFailureNotice.ScreenShown();
    }

    public void LevelFail() => Broadcast(static m => m.LevelFail());

    public void RestartGame()
    {
        _forceStartGame = true;
        Broadcast(static m => m.RestartLevel());
        PreLoadGame();
    }

    public void CloseLevel()
    {
        Registry.UISystem.HideAllViews();
        Broadcast(static m => m.UnloadLevel());
        SaveFailureNotice.ScreenShown();
    }

    public void PlayGameFromEditor()
    {
        _forceStartGame = true;
        PreLoadGame();
    }

    public void GameSceneLoadingComplete()
    {
        if (!_forceStartGame)
        {
            return;
        }
        _forceStartGame = false;
        LoadGameInternal();
    }

    /// <summary>Kept for the frame's vocabulary; assets are code here, so there is nothing to unload.</summary>
    public void UnloadAssets()
    {
    }

    private void InitializationComplete()
    {
        if (!Registry.ForceUpdateSystem.CheckForForceUpdate())
        {
            return;
        }
        _forceStartGame = Registry.LevelSystem.CanForceStartGame && Registry.LivesSystem.CanPlay;
        PreLoadGame();
        if (!_forceStartGame)
        {
            LoadHomeView(LoadHomeContextType.Initialize);
        }
    }

    private void LoadGameInternal()
    {
        Broadcast(static m => m.LoadGame());
        StartGame();
    }

    private void PreLoadGame() => GameState.PreLoadGame(Registry.LevelSystem.GameToLoad);

    private GameStateSystem GameState => _gameStateSystem ?? Registry.GameStateSystem;

    private void Broadcast(Action<IModule> operation)
    {
        for (var i = 0; i < _modules.Count; i++)
        {
            operation(_modules[i]);
        }
    }
}
