using System.Numerics;
using QVKit.Boosters;
using QVKit.UIView;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Input;
using Tintora.Board.Blocks.Movement;

namespace Tintora.Board.Blocks.Core;

// Finger input: choosing the block under the finger, handing it the drag and dropping it.
public sealed partial class BlockSystem : IBlockMovementInputHandler
{
    private BaseBlock? _selectedBlock;
    private BlockMovementInput? _movementInput;
    private bool _touchedBlockForFirstTime;

    /// <summary>The block being dragged; none between drags.</summary>
    public BaseBlock? SelectedBlock => _selectedBlock;

    /// <summary>Connects the drag input; it starts disabled.</summary>
    public void BindInput(BlockMovementInput input)
    {
        _movementInput = input ?? throw new ArgumentNullException(nameof(input));
        input.Initialize(this, _configs);
    }

    public void SetInputEnabled(bool enabled) => _movementInput?.SetEnabled(enabled);

    /// <summary>The next touch starts the level again (after a revive).</summary>
    public void ResetOnTouchedForTheFirstTime() => _touchedBlockForFirstTime = false;

    /// <summary>Ends a drag in progress at once (an exit passes true).</summary>
    public void EndInput(bool isExitingGate)
    {
        if (_movementInput is not null)
        {
            _movementInput.EndInput(isExitingGate);
        }
        else
        {
            OnFingerUp(isExitingGate, default);
        }
    }

    /// <summary>
    /// Chooses the block under the finger (exact hit first, then the nearest movable one within the tolerance) and
    /// starts its drag. True when a block was chosen, even if the selection then refuses it.
    /// </summary>
    public bool OnFingerDown(Vector2 point)
    {
        var chosen = _blocksOnBoard.FirstOrDefault(b => !b.IsDestroyed && b.CanGrab(point));
        if (chosen is null)
        {
            if (_selectedBlock is not null)
            {
                return false;
            }
            var best = float.MaxValue;
            foreach (var block in _blocksOnBoard)
            {
                // Strictly nearer only, so on a tie the earlier block wins.
                if (!block.IsDestroyed && block.CanMove && block.IsPositionInsideWithTolerance(point, _configs.BlockInputTolerance, out var distance) && distance < best)
                {
                    best = distance;
                    chosen = block;
                }
            }
        }
        if (chosen is null)
        {
            return false;
        }
        Select(chosen, point);
        return true;
    }

    public void OnFingerDrag(Vector2 point) => _selectedBlock?.Move(point);

    /// <summary>
    /// The finger is up (or the drag was ended): a locked block that offers its paid unlock opens the popup; any
    /// other movable block drops onto its nearest cell, a group back into its members.
    /// </summary>
    public void OnFingerUp(bool isExitingGate, Vector2 point)
    {
        var block = _selectedBlock;
        _selectedBlock = null;
        if (block is null || block.IsDestroyed)
        {
            return;
        }
        if (IsBoosterActive && !block.CanBeMagnetized)
        {
            ClearSuctionState();
            return;
        }
        ClearSuctionState();
        if (CanShowRVBlockPopup(block, point))
        {
            Registry?.UISystem.ShowView(new UIViewDataModel(Views.RVBlockPopup, block));
            Registry?.HapticSystem.PlayImpact(QVKit.Haptics.ImpactStrength.Medium);
            return;
        }
        if (block.ExitActivationType == Level.BlockExitActivationType.RVLocked || !block.CanMove)
        {
            return;
        }
        block.Snap(isExitingGate);
        _handler.RaiseColorTiles(block);
        if (block is ConnectedBlock { ConnectedBlockData.IfConnected: true } parent)
        {
            ReleaseGroup(parent, isExitingGate);
        }
    }

    /// <summary>Whether lifting the finger over <paramref name="point"/> opens the paid unlock of the selected block.</summary>
    public bool CanShowRVBlockPopup(Vector2 point) => _selectedBlock is { } block && CanShowRVBlockPopup(block, point);

    /// <summary>A block that cannot move yet and may be unlocked by an advertisement or coins (a 1 × 1 block only when ad-locked).</summary>
    public static bool CanBeActivated(BaseBlock block, bool isOneByOne)
    {
        ArgumentNullException.ThrowIfNull(block);
        var kind = isOneByOne ? block.IsTemporaryBlock : block is IExitActivationBlock;
        return kind && !block.CanMove && block.RVAllowed;
    }

    private bool CanShowRVBlockPopup(BaseBlock selected, Vector2 point) =>
        ReferenceEquals(_blocksOnBoard.FirstOrDefault(b => !b.IsDestroyed && b.CanGrab(point)), selected) &&
        (_configs.BlockCostConfigs.IsRvDriven(selected.ExitActivationType) || _configs.BlockCostConfigs.IsCoinDriven(selected.ExitActivationType)) &&
        CanBeActivated(selected, selected.ShapeType == Level.BlockShapeType.Square_1x1) &&
        !IsBoosterActive;

    private static bool IsBoosterActive => Registry is { } registry && registry.BoostersSystem.IsBoosterActive() != BoosterType.None;

    private void Select(BaseBlock block, Vector2 point)
    {
        if (Registry?.GameplayTutorialSystem is { IsTutorialLevel: true } tutorial && block.Id != tutorial.CurrentStepIndex)
        {
            return;
        }
        if (!_touchedBlockForFirstTime)
        {
            _touchedBlockForFirstTime = true;
            _handler.OnTouchedBlockForFirstTime();
        }
        _selectedBlock = block;
        ClearSuctionState();
        if (block.IsAlreadyTargeted)
        {
            return;
        }
        var boosted = _handler.OnBlockSelectedTryUsingBooster(block);
        if (boosted is null && block.ConnectedBlockData is { IfConnected: true, IfChild: true, ParentBlock: ConnectedBlock parent })
        {
            PickUpGroup(parent);
        }
        var selected = _selectedBlock;
        selected.ResetBlock();
        if (selected is ConnectedBlock { ConnectedBlockData.IfConnected: true } group)
        {
            foreach (var child in group.ChildBlocks)
            {
                child.ResetBlock();
            }
        }
        selected.OnMoveStart(point);
        _handler.LowerColorTiles(selected);
        if (boosted is not null)
        {
            EndInput(true);
        }
    }

    /// <summary>A touch on a group member drags the whole group: the members ride on the parent, which takes their cells.</summary>
    private void PickUpGroup(ConnectedBlock parent)
    {
        _selectedBlock = parent;
        foreach (var child in parent.ChildBlocks.ToArray())
        {
            child.Transform.SetParent(parent.Transform, worldPositionStays: true);
            _handler.UnoccupyTilesWithoutHighlightCheck(child, child.GetPosition(), child.ShapeTable);
            _blocksOnBoard.Remove(child);
        }
        _blocksOnBoard.Add(parent);
        _handler.OccupyTilesWithHighlightCheck(parent, parent.GetPosition(), parent.ShapeTable);
    }

    /// <summary>The group falls apart into its members, each rounding onto its own nearest cell.</summary>
    private void ReleaseGroup(ConnectedBlock parent, bool isExitingGate)
    {
        _handler.UnoccupyTilesWithoutHighlightCheck(parent, parent.GetPosition(), parent.ShapeTable);
        _blocksOnBoard.Remove(parent);
        _handler.RaiseColorTiles(parent);
        foreach (var child in parent.ChildBlocks)
        {
            child.Transform.SetParent(_blockContainer, worldPositionStays: true);
            _blocksOnBoard.Add(child);
            _handler.OccupyTilesWithHighlightCheck(child, child.GetPosition(), child.ShapeTable);
            child.ResetBlock();
            child.Snap(isExitingGate);
        }
    }
}
