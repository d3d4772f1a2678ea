/*
 * Stands in for the HUD in mode tests by appending one short text per call to a single list, in
 * call order. One object serves the timer, star-timer, moves and star interfaces, so a test can
 * compare the whole sequence.
 */
using QVKit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Level.LevelSystems;

/// <summary>A HUD double that records what the level modes tell it, as "pause:True", "lost:0", "moves-:False".</summary>
internal sealed class RecordingTimerView : ILevelTimerView, IStarTimerLevelView, ILevelMovesView, IStarLevelView
{
    public List<string> Calls { get; } = [];

    public void SetTimerPauseState(bool isPaused) => Calls.Add($"pause:{isPaused}");

    public void SetFreezeTimerState(bool isFrozen) => Calls.Add($"freeze:{isFrozen}");

    public void OnExtendTime() => Calls.Add("extend");

    public void ResetStars() => Calls.Add("reset");

    public void StarLost(int index) => Calls.Add($"lost:{index}");

    public void AddMoves(int moves) => Calls.Add($"moves+:{moves}");

    public void DeductMove(bool isSuccessful) => Calls.Add($"moves-:{isSuccessful}");

    /// <summary>
    /// Reachable through IStarLevelView alone; the number is the stars remaining, not the change.
    /// </summary>
    void IStarLevelView.AddStars(int remaining) => Calls.Add($"stars+:{remaining}");

    void IStarLevelView.DeductStars(int remaining) => Calls.Add($"stars-:{remaining}");
}
