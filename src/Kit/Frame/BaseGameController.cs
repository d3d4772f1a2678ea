using Engine;

namespace QVKit.Frame;

/// <summary>Base of a game scene's controller: the frame's broadcasts arrive here through the game-state system.</summary>
public abstract class BaseGameController : Component
{
    public abstract void LoadGame();

    public abstract void PostLoadGame();

    public abstract void StartGame();

    public abstract void CompleteGame();

    public abstract void FailGame();

    public abstract void UnLoadGame();

    public abstract void Initialize();

    public abstract void RestartGame();
}

/// <summary>A game controller with a reference holder of its own type on the same object.</summary>
public abstract class BaseGameController<T> : BaseGameController where T : BaseGameRefs
{
    private bool _isInitialized;

    public T? GameRefs { get; private set; }

    public override void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }
        _isInitialized = true;
        GameRefs = GetComponent<T>();
        OnInitialize();
    }

    public override void LoadGame()
    {
        if (GameRefs is null)
        {
            Initialize();
        }
        RegisterEvents();
    }

    public override void UnLoadGame() => UnregisterEvents();

    /// <summary>The game's own one-time set-up, after the references are found.</summary>
    protected abstract void OnInitialize();

    protected abstract void RegisterEvents();

    protected abstract void UnregisterEvents();
}

/// <summary>Base of a game scene's reference holder.</summary>
public abstract class BaseGameRefs : Component
{
}
