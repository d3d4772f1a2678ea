using Engine;

namespace Tintora.Board.Blocks;

/// <summary>Marks the shadow object a block casts.</summary>
public sealed class BlockShadow : Component
{
}
