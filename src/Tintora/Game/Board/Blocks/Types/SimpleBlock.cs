using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Blocks.Types;

/// <summary>The plain block, one or two colours deep: a punch on a double block takes only its top layer.</summary>
public class SimpleBlock : BaseBlock
{
    public override void OnGotPunched()
    {
        if (!CanBlockExit)
        {
            // A member its group's brackets hold is not the punch's to take: the punch counts its brackets down.
            HandlePunch();
            return;
        }
        if (Layers?.RemoveLayerByPunch() == true)
        {
            DoubleLayeredExit();
        }
        else
        {
            base.OnGotPunched();
        }
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            DoubleLayeredExitForMagnet(blocksTaken);
        }
        else
        {
            base.OnMagnetized(blocksTaken);
        }
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        if (!CanBlockExit)
        {
            HandleRocket();
            return;
        }
        if (Layers?.RemoveLayerByRocket() == true)
        {
            IsAlreadyTargeted = false;
            DoubleLayeredExit();
        }
        else
        {
            base.OnRocketHit(willCreateMoreBlocks);
        }
    }
}
