namespace Tintora.Board.Blocks.Core;

public abstract partial class BaseBlock
{
    /// <summary>
    /// A rocket hit the block: it leaves the board; a one-cell block counts as one exit. The rocket splits a larger
    /// block itself (<paramref name="willCreateMoreBlocks"/>).
    /// </summary>
    public virtual void OnRocketHit(bool willCreateMoreBlocks)
    {
        Handler.RemoveBlockFromConnectedParent(this);
        Handler.RemoveBlockFromBoard(this);
        if (ShapeTable.Count == 1 && ShapeTable[0].Count == 1)
        {
            Handler.DeductCostOfAllBlocks(this);
            Handler.NotifyGatesOnExit(this, 1);
        }
        ExitOnBooster();
    }

    /// <summary>The magnet is about to take the block: kinds that hide parts of themselves do it here.</summary>
    public virtual void PreMagnetize()
    {
    }

    /// <summary>Only a layer went to the magnet: the magnet's broadcast and the gate fades looked at again.</summary>
    public void DoubleLayeredExitForMagnet(IReadOnlyList<BaseBlock> blocksTaken)
    {
        Handler.DeductCostOfAllBlocksForMagnet(this, blocksTaken);
        Handler.RefreshGateFadesForBoardStateChange();
    }
}
