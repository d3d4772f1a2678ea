namespace Tintora.SmartRevive;

/// <summary>The stuck checker and smart revive, as the board hub tells it about the board.</summary>
public interface ISmartRevive
{
    /// <summary>Smart revive is switched on (a remote setting); no side effect.</summary>
    bool IsSmartReviveEnabled { get; }

    /// <summary>The hub hands itself over once, when it initialises.</summary>
    void OnBoardInitialised(IStuckCheckerHandler handler);

    /// <summary>After each board build.</summary>
    void OnLevelLoaded();

    /// <summary>At level complete, fail and unload.</summary>
    void OnLevelStopped();

    /// <summary>After each board change that did not complete the level.</summary>
    void OnBoardStateChanged();
}
