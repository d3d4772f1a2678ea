using QVKit.Revive;

namespace Tintora.Flow;

/// <summary>What the board tells the game's level flow.</summary>
public interface IBoardFlow
{
    void OnAllBlocksExited();

    void OnTouchedBlockForFirstTime();

    void InitiateRevive(ReviveType type, float delay);
}
