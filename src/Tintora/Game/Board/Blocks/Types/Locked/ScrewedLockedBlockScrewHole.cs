using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>A screw holding a screwed box's glass down.</summary>
public sealed class ScrewedLockedBlockScrewHole : ScrewVisual
{
}
