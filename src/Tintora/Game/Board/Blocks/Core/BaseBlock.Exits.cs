using System.Numerics;
using Engine.Tweening;
using QVKit.Haptics;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.ExitGates;
using Tintora.Level;
using Tintora.UI;

namespace Tintora.Board.Blocks.Core;

public abstract partial class BaseBlock
{
    private Tweener? _shakeTween;

    /// <summary>The start of a drag: a block held by a counter bracket only shakes.</summary>
    public virtual void OnMoveStart(Vector2 fingerPoint)
    {
        if (!IsNotAttachedToCounterBracket())
        {
            OnTouchedAndCantMove();
            return;
        }
        HighlightSelectedBlock();
        if (CanMove)
        {
            Movement.OnMoveStart(fingerPoint);
        }
        TintoraSFXAndHapticsService.PlayHapticFeedback(ImpactStrength.Light);
    }

    /// <summary>The refusal shake of the model.</summary>
    public void OnTouchedAndCantMove()
    {
        _shakeTween?.Kill(complete: true);
        if (_modelTransform is { } model)
        {
            _shakeTween = model.TweenShakeRotation(BlockConfigs.IceBreakShakeDuration, BlockConfigs.IceBreakShake, BlockConfigs.IceBreakShakeVibrato, 90f, true)
                .SetEase(Ease.OutSine).SetLink(SceneObject);
        }
    }

    /// <summary>The drop: the model back in place, the layers back to size and a light haptic.</summary>
    public virtual void Snap(bool isExitingGate)
    {
        // The model first: the landing bounce that the movement starts sets it again.
        if (_modelTransform is { } model)
        {
            model.LocalPosition = Vector3.Zero;
        }
        // A group member that rode on its parent is dropped by its own movement too.
        Movement.OnMoveEnded(isExitingGate);
        UnhighlightSelectedBlock();
        TintoraSFXAndHapticsService.PlayHapticFeedback(ImpactStrength.Light);
    }

    /// <summary>The line, along the exit axis, at which the leaving layer is cut.</summary>
    public static float GetGatePositionInDirection(IBlockExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return gate.Direction switch
        {
            Directions.Left => gate.TilePosition.X,
            Directions.Right => gate.TilePosition.X + 1,
            Directions.Up => gate.TilePosition.Y + 0.9f,
            Directions.Down => gate.TilePosition.Y - 0.06f,
            _ => throw new ArgumentOutOfRangeException(nameof(gate), gate.Direction, "A gate faces Left, Right, Up or Down."),
        };
    }

    /// <summary>The block leaves for good through <paramref name="gate"/>; it destroys itself when its layer is out.</summary>
    public virtual void ExitFirstLayer(IBlockExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (_layers is { } layers)
        {
            layers.ExitFirstLayerThroughGate(gate.Direction, GetGatePositionInDirection(gate), DestroyBlock);
        }
        else
        {
            DestroyBlock();
        }
        _movementArrows?.Hide();
        SetShadowActive(false);
        gate.PlayExitAnimation(this);
        FireRidingPowerups();
        Handler.UnhighlightAll();
    }

    /// <summary>A double block's outer layer leaves through <paramref name="gate"/>; the block stays with its lower colour.</summary>
    public virtual void ExitSecondLayer(IBlockExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        _layers?.ExitSecondLayerThroughGate(gate.Direction, GetGatePositionInDirection(gate));
        gate.PlayExitAnimation(this);
        FireRidingPowerups();
    }

    /// <summary>The punch booster took the block: off the board, counted as one exit, hidden a moment later.</summary>
    public virtual void OnGotPunched() => LeaveOnPunch();

    private void LeaveOnPunch()
    {
        Handler.RemoveBlockFromConnectedParent(this);
        Handler.RemoveBlockFromBoard(this);
        Handler.DeductCostOfAllBlocks(this);
        Handler.NotifyGatesOnExit(this, 1);
        Handler.CheckForLevelCompletionOrFailure();
        FireRidingPowerups();
        ExitOnBooster();
    }

    /// <summary>The magnet took the block (with <paramref name="blocksTaken"/>): off the board and counted; the gates and the completion check follow once for the whole magnet.</summary>
    public virtual void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken) => LeaveOnMagnet(blocksTaken);

    private void LeaveOnMagnet(IReadOnlyList<BaseBlock> blocksTaken)
    {
        ArgumentNullException.ThrowIfNull(blocksTaken);
        Handler.RemoveBlockFromConnectedParent(this);
        Handler.RemoveBlockFromBoard(this);
        Handler.DeductCostOfAllBlocksForMagnet(this, blocksTaken);
        FireRidingPowerups();
    }

    /// <summary>Before the magnet's pull starts; plain blocks do nothing.</summary>
    public virtual void PreMagnetize()
    {
    }

    /// <summary>
    /// A rocket landed on the block: it is no longer a target, leaves its group and the board. A one-cell block counts
    /// as an exit; a larger one only counts for locks when it carries a key (the rocket splits it). The completion
    /// check waits when fragments will take its place.
    /// </summary>
    public virtual void OnRocketHit(bool willCreateMoreBlocks) => LeaveOnRocket(willCreateMoreBlocks);

    private void LeaveOnRocket(bool willCreateMoreBlocks)
    {
        IsAlreadyTargeted = false;
        Handler.RemoveBlockFromConnectedParent(this);
        RemoveBlockOnRocketHit();
        if (!willCreateMoreBlocks)
        {
            Handler.CheckForLevelCompletionOrFailure();
        }
        FireRidingPowerups();
    }

    private void RemoveBlockOnRocketHit()
    {
        Handler.RemoveBlockFromBoard(this);
        if (ShapeTable is [[_]])
        {
            Handler.DeductCostOfAllBlocks(this);
            Handler.NotifyGatesOnExit(this, 1);
        }
        else if (ActivatorType == BlockActivatorType.Key)
        {
            Handler.DeductCostOfSpecificActivationTypes(this, BlockExitActivationType.KeyedBlockExit);
        }
    }

    /// <summary>A punch on a member its group holds goes to the group; nothing for any other block.</summary>
    public void HandlePunch()
    {
        if (ConnectedBlockData is { IfChild: true, ParentBlock: ConnectedBlock parent })
        {
            parent.HandleChildPunch(this);
        }
    }

    /// <summary>A rocket on a member its group holds goes to the group, and the block is no longer its target.</summary>
    public void HandleRocket()
    {
        if (ConnectedBlockData is { IfChild: true, ParentBlock: ConnectedBlock parent })
        {
            IsAlreadyTargeted = false;
            parent.HandleChildRocket(this);
        }
    }

    /// <summary>Only a layer went (punch or rocket): its riders fire, the other blocks count the exit and the gate fades are looked at again.</summary>
    public void DoubleLayeredExit()
    {
        FireRidingPowerups();
        Handler.DeductCostOfAllBlocks(this);
        Handler.RefreshGateFadesForBoardStateChange();
    }

    /// <summary>Only a layer went to the magnet: its riders fire, the other blocks count it as the magnet's and the gate fades are looked at again.</summary>
    public void DoubleLayeredExitForMagnet(IReadOnlyList<BaseBlock> blocksTaken)
    {
        FireRidingPowerups();
        Handler.DeductCostOfAllBlocksForMagnet(this, blocksTaken);
        Handler.RefreshGateFadesForBoardStateChange();
    }

    /// <summary>0.25 s later the layers are switched off.</summary>
    public void ExitOnBooster() =>
        Tween.DelayedCall(0.25f, () => _layers?.ToggleLayerObject(false)).SetLink(SceneObject);

    /// <summary>Height 1 while touching an upward gate, the block's own height otherwise.</summary>
    public void ResizeIfTouchingGates()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { Y = Handler.IsBlockTouchingAnyGate(this) ? 1f : Height };
    }
}
