using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.ExitGates.States;

/// <summary>The burst of a frozen gate's ice.</summary>
public sealed class GateBrokenIceBlockEffect : BreakEffect
{
}
