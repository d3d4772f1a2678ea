using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>The detector of a gate on the board's left side.</summary>
public sealed class LeftExitDetector : BaseExitDetector
{
    protected override Directions Side => Directions.Left;

    protected override bool KeepsLastCellWhenShrunk => true;
}
