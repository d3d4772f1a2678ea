using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>The geometric answers of a gate's detector.</summary>
public interface IExitGateExitDetector
{
    /// <summary>Shrinks the open span to one cell; the gate's <c>Size</c> is left as it is.</summary>
    void ForceSizeToOne(ExitGate gate);

    /// <summary>Toggles between one cell and the full span, and sets the gate's <c>Size</c> to the cells now open.</summary>
    void ShiftSize(ExitGate gate);

    IReadOnlyList<Vector2Int> CurrentTilePositions { get; }

    bool CanExit(IExitGateBlock block);

    bool CanStartSuction(IExitGateBlock block, float range);

    bool CheckIfBlockTouchingGate(IExitGateBlock block);
}
