using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>The detector of a gate on the board's down side.</summary>
public sealed class DownExitDetector : BaseExitDetector
{
    protected override Directions Side => Directions.Down;

    protected override bool KeepsLastCellWhenShrunk => false;
}
