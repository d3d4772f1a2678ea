using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>A mechanic block whose mechanism decides whether it may leave; its mechanism sits where the arrows would.</summary>
public abstract class ExitActivationBlock : BaseBlock, IExitActivationBlock
{
    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        MovementArrows?.SceneObject.SetActive(false);
    }
}
