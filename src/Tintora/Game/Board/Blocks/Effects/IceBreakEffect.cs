
namespace Tintora.Board.Blocks.Effects;

/// <summary>The burst of a frozen block's ice.</summary>
public sealed class IceBreakEffect : BreakEffect
{
}
