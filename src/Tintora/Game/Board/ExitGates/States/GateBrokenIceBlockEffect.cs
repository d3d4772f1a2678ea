using Tintora.Board.Blocks;

namespace Tintora.Board.ExitGates;

/// <summary>The burst of a frozen gate's ice.</summary>
public sealed class GateBrokenIceBlockEffect : BreakEffect
{
}
