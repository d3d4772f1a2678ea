using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>What a block sees of the gate it leaves through.</summary>
public interface IBlockExitGate
{
    Directions Direction { get; }

    Vector2Int TilePosition { get; }

    void PlayExitAnimation(IExitGateBlock block);

    void PlaySuctionParticles();

    void StopSuctionParticles();

    bool CanStartSuction(IExitGateBlock block, float range);
}
