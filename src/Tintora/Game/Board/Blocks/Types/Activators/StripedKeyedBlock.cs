namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// A striped key carrier. It carries no key of its own and reacts like a plain block; the factory never builds one,
/// since no carrier template has a stripe texture.
/// </summary>
public sealed class StripedKeyedBlock : ActivatorBlock
{
}
