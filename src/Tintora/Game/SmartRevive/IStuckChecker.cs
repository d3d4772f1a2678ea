namespace Tintora.SmartRevive;

/// <summary>The stuck checker of one board, as the smart revive forwards the board's events to it.</summary>
public interface IStuckChecker
{
    void OnLevelLoaded();

    void OnLevelStopped();

    void OnStateChanged();
}
