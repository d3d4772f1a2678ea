using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>The base of the blocks that carry something to a lock (a key, a screwdriver); it adds no behaviour of its own.</summary>
public abstract class ActivatorBlock : BaseBlock
{
}
