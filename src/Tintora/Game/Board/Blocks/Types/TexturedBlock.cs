using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types;

/// <summary>Base of the textured kinds.</summary>
public class TexturedBlock : BaseBlock
{
}
