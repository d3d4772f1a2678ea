using QVKit.Frame;

namespace QVKit.Level.Flow;

/// <summary>
/// The level flow module: passes the frame's broadcast to the start, gameplay and complete flows. It comes after the
/// level module, so at a completion the catalogue has already moved on. Main thread, inside the module broadcast.
/// </summary>
public sealed class LevelFlowSystem : IModule
{
    private readonly LevelStartFlowSystem _levelStartFlow = new();
    private readonly LevelGameplayFlowSystem _levelGameplayFlow = new();
    private BaseLevelCompleteFlowSystem _levelCompleteFlow = new LevelCompleteStarFlowSystem();

    public LevelStartFlowSystem LevelStartFlow => _levelStartFlow;

    public LevelGameplayFlowSystem LevelGameplayFlow => _levelGameplayFlow;

    /// <summary>The complete flow; the level editor swaps in its own.</summary>
    public BaseLevelCompleteFlowSystem LevelCompleteFlow
    {
        get => _levelCompleteFlow;
        set => _levelCompleteFlow = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>What the board calls on the first touch of a block: the level clock starts.</summary>
    public void InitiateGameplayFlow() => _levelGameplayFlow.InitiateFlow();

    public void Initialize()
    {
        _levelStartFlow.Initialize();
        _levelGameplayFlow.Initialize();
        _levelCompleteFlow.Initialize();
    }

    public void LoadGame()
    {
    }

    public void LevelStart()
    {
        _levelCompleteFlow.ResetFlow();
        _levelStartFlow.InitiateFlow();
        _levelCompleteFlow.PreInitiateFlow();
    }

    public void LevelComplete()
    {
        _levelStartFlow.ResetFlow();
        _levelGameplayFlow.ResetFlow();
        _levelCompleteFlow.InitiateFlow();
    }

    public void LevelFail() => ResetAll();

    public void LoadHomeView(LoadHomeContextType contextType) => ResetAll();

    public void RestartLevel() => ResetAll();

    public void UnloadLevel()
    {
    }

    private void ResetAll()
    {
        _levelStartFlow.ResetFlow();
        _levelGameplayFlow.ResetFlow();
        _levelCompleteFlow.ResetFlow();
    }
}
