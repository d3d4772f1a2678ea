using Engine;

namespace Tintora.Flow;

/// <summary>What the game's level flow may ask of the board.</summary>
public interface ILevelFlowBoard
{
    /// <summary>The parent the board is built under; the level slide moves it.</summary>
    Transform? BoardRoot { get; }

    /// <summary>Turns block input on.</summary>
    void OnGameplayStart();

    void SetInputEnabled(bool enabled);

    void PauseUrgencyBlockTimers(bool paused);
}
