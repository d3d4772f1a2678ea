using System.Numerics;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Movement;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A crate that can be dragged (not while a booster is in use) but never leaves; when it breaks, its contents come
/// out shifted by the distance it was moved from its first cell.
/// </summary>
public class MoveableWoodenBlock : WoodenBlock
{
    private static readonly Engine.Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private Vector2 _startPosition;
    private bool _isPlaced;

    /// <summary>The cell the crate was first placed on.</summary>
    public Vector2 StartPosition => _startPosition;

    public override bool CanMove => true;

    public override bool CanBlockExit => false;

    public override Engine.Color TileHighlightColor => Grey;

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _startPosition = Vector2.Zero;
        _isPlaced = false;
    }

    /// <summary>The first placement is the crate's start; later ones (the board's) do not move it.</summary>
    public override void SetPosition(int x, int z)
    {
        base.SetPosition(x, z);
        if (!_isPlaced)
        {
            _startPosition = new Vector2(x, z);
            _isPlaced = true;
        }
    }

    public override void OnMoveStart(Vector2 fingerPoint)
    {
        if (IsBoosterActive())
        {
            OnTouchedAndCantMove();
            return;
        }
        base.OnMoveStart(fingerPoint);
    }

    protected override void AddBlocksWithinToBoard()
    {
        if (BlocksWithin.Count > 0)
        {
            var (now, start) = (BlockFollowStep.ToCell(GetPosition()), BlockFollowStep.ToCell(_startPosition));
            Handler.AddBlocksWithinBlockToBoard([.. BlocksWithin], new Vector2(now.X - start.X, now.Y - start.Y));
        }
    }
}

/// <summary>A moveable crate that shows its arrows from the start and never offers the paid unlock.</summary>
public sealed class QuestionMarkBlockContainer : MoveableWoodenBlock
{
    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        if (MovementArrows is not { } arrows)
        {
            return;
        }
        arrows.SceneObject.SetActive(true);
        if (MovementType != Level.BlockMovementType.BothAxis)
        {
            if (ExitsLeftText is { } label)
            {
                label.Transform.LocalPosition += new Vector3(0f, BlockConfigs.QMBlockExitTextOffsetForDirectional, 0f);
            }
            arrows.Transform.LocalPosition -= new Vector3(0f, BlockConfigs.QMBlockDirectionalArrowOffset, 0f);
        }
    }

    public override void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        base.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed, adjustPosition);
        RVObject?.SetVisible(false);
    }
}
