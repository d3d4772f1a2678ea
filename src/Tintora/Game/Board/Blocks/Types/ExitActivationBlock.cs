using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types;

/// <summary>The base of the mechanic blocks: its arrows stay hidden until its mechanism lets it move.</summary>
public abstract class ExitActivationBlock : BaseBlock, IExitActivationBlock
{
    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        MovementArrows?.SceneObject.SetActive(false);
    }
}
