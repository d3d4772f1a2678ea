using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>One screw of a screwed box: its visual, its colour and whether a screwdriver is on its way or has arrived.</summary>
public sealed class ScrewHoles
{
    public required ScrewedLockedBlockScrewHole ScrewHole { get; init; }

    public GameColors ScrewColor { get; set; }

    public bool Used { get; set; }
}
