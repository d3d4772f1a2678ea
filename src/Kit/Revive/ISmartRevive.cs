namespace QVKit.Revive;

/// <summary>
/// The stuck checker and smart revive, as the board hub tells it about the board. The game's system implements it
/// and takes the hub itself through its own interface; the registry's slot names only this one.
/// </summary>
public interface ISmartRevive : IPreInitializor
{
    /// <summary>Smart revive is switched on (a remote setting); no side effect.</summary>
    bool IsSmartReviveEnabled { get; }

    /// <summary>After each board build.</summary>
    void OnLevelLoaded();

    /// <summary>At level complete, fail and unload.</summary>
    void OnLevelStopped();

    /// <summary>After each board change that did not complete the level.</summary>
    void OnBoardStateChanged();
}
