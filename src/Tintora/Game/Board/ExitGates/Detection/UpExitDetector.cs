using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>The detector of a gate on the board's up side.</summary>
public sealed class UpExitDetector : BaseExitDetector
{
    protected override Directions Side => Directions.Up;

    protected override bool KeepsLastCellWhenShrunk => true;
}
