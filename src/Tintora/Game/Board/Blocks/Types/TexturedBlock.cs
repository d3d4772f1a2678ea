namespace Tintora.Board.Blocks;

/// <summary>Base of the textured kinds.</summary>
public class TexturedBlock : BaseBlock
{
}
