using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;

namespace Tintora.Tests.Game.Board.ExitGates;

/// <summary>An always-open state that counts what the gate system tells it.</summary>
internal sealed class CountingGateState : GateState
{
    public int Exits { get; private set; }

    public int ThroughThisGate { get; private set; }

    public int Revives { get; private set; }

    public override bool IsAvailable() => true;

    /// <summary>The count of each exit event it was told of, in order.</summary>
    public List<int> Told { get; } = [];

    public override void OnBlockExited(int noOfBlocksAffected)
    {
        Exits += noOfBlocksAffected;
        Told.Add(noOfBlocksAffected);
    }

    public override void OnThisGateExited() => ThroughThisGate++;

    public override bool OnRevived(ReviveType reviveType)
    {
        Revives++;
        return false;
    }
}
