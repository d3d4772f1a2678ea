/*
 * Control enters through PreLoadGame, and both of its paths lead to OnSceneLoaded: directly for a
 * bound game, through the scene event otherwise. That handler sets the current controller and
 * reports to the game system, which may answer by broadcasting LoadGame and LevelStart straight
 * back here. Until a first binding succeeds the controller is null and the forwarded calls do
 * nothing.
 */
using Engine;
using Engine.Scenes;

namespace QVKit.Frame;

/// <summary>
/// Loads the game scene additively once, binds the game's controller found on the scene's root object of the game's
/// name, and forwards the module broadcasts to it. Later levels reuse the bound controller.
/// </summary>
public sealed class GameStateSystem : IModule
{
    public const string MainSceneName = "MainScene";

    private readonly Dictionary<string, BaseGameController> _bindedGames = new(StringComparer.Ordinal);
    private BaseGameController? _currentGameController;
    private string _gameName = string.Empty;
    private IGameSystem? _gameSystem;
    private bool _listening;

    public BaseGameController? CurrentGameController => _currentGameController;

    public void Initialize() => _gameSystem = Configs.SystemConfigs.GameSystem;

    public void LoadGame() => _currentGameController?.LoadGame();

    /// <summary>
    /// Leaving the level is done in UnloadLevel, which GameSystem broadcasts right after this call
    /// when it goes home.
    /// </summary>
    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart() => _currentGameController?.StartGame();

    public void LevelComplete() => _currentGameController?.CompleteGame();

    public void LevelFail() => _currentGameController?.FailGame();

    public void RestartLevel() => _currentGameController?.RestartGame();

    /// <summary>
    /// Only the active scene changes: the game scene is not unloaded and its controller stays
    /// bound, which lets PreLoadGame reuse both.
    /// </summary>
    public void UnloadLevel()
    {
        _currentGameController?.UnLoadGame();
        var main = Runtime.Current.Scenes.GetSceneByName(MainSceneName);
        if (main is not null)
        {
            Runtime.Current.Scenes.SetActiveScene(main);
        }
    }

    public void PostLoadGame() => _currentGameController?.PostLoadGame();

    /// <summary>Binds the game scene: at once when it is already bound, else after an additive load.</summary>
    public void PreLoadGame(GameType gameType)
    {
        // One string names the scene, its root object and the dictionary key, so renaming a
        // GameType member means renaming the scene and its root too.
        _gameName = gameType.ToString();
        var scenes = Runtime.Current.Scenes;
        if (_bindedGames.ContainsKey(_gameName))
        {
            // Runs synchronously, so the level may already have started when PreLoadGame returns;
            // GameSystem therefore sets its force-start flag beforehand.
            OnSceneLoaded(scenes.GetSceneByName(_gameName)!, LoadSceneMode.Additive);
            return;
        }
        // Keeps a single subscription if this is called again during a load, so one removal is
        // enough.
        if (!_listening)
        {
            scenes.SceneLoaded += OnSceneLoaded;
            _listening = true;
        }
        scenes.LoadSceneAsync(_gameName, LoadSceneMode.Additive);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // The event can report other scenes; returning here keeps the subscription until the
        // awaited one arrives.
        if (scene.Name != _gameName)
        {
            return;
        }
        var scenes = Runtime.Current.Scenes;
        scenes.SetActiveScene(scene);
        if (!_bindedGames.TryGetValue(_gameName, out var controller))
        {
            var root = scene.FindRoot(_gameName)
                ?? throw new InvalidOperationException($"The game scene '{scene.Name}' has no root object named '{_gameName}'.");
            controller = root.GetComponent<BaseGameController>()
                ?? throw new InvalidOperationException($"The object '{_gameName}' carries no game controller.");
            // Recorded only after both lookups succeed, so a failed one does not leave the game
            // marked as bound.
            _bindedGames[_gameName] = controller;
        }
        _currentGameController = controller;
        // Reached on each reuse as well; BaseGameController<T> returns early after its first
        // initialisation.
        controller.Initialize();
        if (_listening)
        {
            scenes.SceneLoaded -= OnSceneLoaded;
            _listening = false;
        }
        (_gameSystem ?? Configs.SystemConfigs.GameSystem).GameSceneLoadingComplete();
    }
}
