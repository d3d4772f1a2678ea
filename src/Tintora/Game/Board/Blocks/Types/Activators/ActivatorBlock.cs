using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>A block that carries something other blocks wait for (a key, a screwdriver) and hands it over as it leaves.</summary>
public abstract class ActivatorBlock : BaseBlock
{
}
