namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>A mechanic block that changes state on exits elsewhere: the toggle and colour-swapping kinds.</summary>
public abstract class StateAlteringBlock : Types.ExitActivationBlock
{
}
