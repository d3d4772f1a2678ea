using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>A stand-in module: records every broadcast it gets and does nothing else.</summary>
public abstract class ModuleStandIn<TSystem> : SystemStandIn<TSystem>, IModule
{
    public virtual void Initialize() => Record(nameof(Initialize));

    public virtual void LoadGame() => Record(nameof(LoadGame));

    /// <summary>
    /// The context is recorded as an argument, so calls with different contexts compare unequal.
    /// </summary>
    public virtual void LoadHomeView(LoadHomeContextType contextType) => Record(nameof(LoadHomeView), contextType);

    public virtual void LevelStart() => Record(nameof(LevelStart));

    public virtual void LevelComplete() => Record(nameof(LevelComplete));

    public virtual void LevelFail() => Record(nameof(LevelFail));

    public virtual void RestartLevel() => Record(nameof(RestartLevel));

    public virtual void UnloadLevel() => Record(nameof(UnloadLevel));
}
