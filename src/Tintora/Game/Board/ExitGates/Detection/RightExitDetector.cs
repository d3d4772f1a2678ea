using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>The detector of a gate on the board's right side.</summary>
public sealed class RightExitDetector : BaseExitDetector
{
    protected override Directions Side => Directions.Right;

    protected override bool KeepsLastCellWhenShrunk => false;
}
