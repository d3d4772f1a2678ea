namespace Tintora.Board.Blocks.Core;

// The plain reactions of a block one or two colours deep, shared by the plain block and the key carrier.
public abstract partial class BaseBlock
{
    /// <summary>A member its group's brackets hold hands the punch on; a double block loses its top layer; else the block leaves.</summary>
    protected void PunchTopLayerOrLeave()
    {
        if (!CanBlockExit)
        {
            // Not the punch's to take: the punch counts the group's brackets down.
            HandlePunch();
            return;
        }
        if (Layers?.RemoveLayerByPunch() == true)
        {
            DoubleLayeredExit();
        }
        else
        {
            LeaveOnPunch();
        }
    }

    /// <summary>A double block loses its top layer to the magnet; else the block goes with it.</summary>
    protected void MagnetTopLayerOrLeave(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            DoubleLayeredExitForMagnet(blocksTaken);
        }
        else
        {
            LeaveOnMagnet(blocksTaken);
        }
    }

    /// <summary>A held member hands the rocket on; a double block loses its top layer; else the plain rocket reaction.</summary>
    protected void RocketTopLayerOrLeave(bool willCreateMoreBlocks)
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
            LeaveOnRocket(willCreateMoreBlocks);
        }
    }
}
