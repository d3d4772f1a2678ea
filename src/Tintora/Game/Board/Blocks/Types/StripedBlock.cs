
namespace Tintora.Board.Blocks.Types;

/// <summary>The stripe-textured block: it leaves only through striped gates; every reaction is the base one.</summary>
public sealed class StripedBlock : TexturedBlock
{
}
