using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.ExitUrgency;

/// <summary>
/// An exit bomb: counts every exit event down by one (a magnet taking three counts once), flashes red below 3 and
/// explodes at 0, asking for a revive. It stops counting once it leaves, is hit by a rocket or loses its bomb with
/// its top layer to a booster; a top layer leaving through a gate leaves the bomb on the lower colour.
/// </summary>
public sealed class ExitBombBlock : ExitUrgencyBlock
{
    private Vector3 _originalTextScale = Vector3.One;
    private Vector3 _originalBombModelScale = Vector3.One;
    private bool _stopCounter;

    public bool IsCounting => !_stopCounter;

    public bool HasBomb => BombComponent is { SceneObject.ActiveSelf: true };

    /// <summary>The number shows red now.</summary>
    public bool IsFlashingRed { get; private set; }


    public override void PopulateComponents()
    {
        base.PopulateComponents();
        PopulateBombParts();
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        ResetBombParts();
        SetUrgencyMoves(UrgencyMoves);
        _originalBombModelScale = BombModel?.Transform.LocalScale ?? Vector3.One;
        _originalTextScale = UrgencyText?.Transform.LocalScale ?? Vector3.One;
        _stopCounter = false;
        if (UrgencyText is { } label && BombModel is { } model)
        {
            label.Transform.SetParent(model.Transform, worldPositionStays: true);
        }
        CheckForRedFlash();
    }

    public void SetStopCounter(bool stop) => _stopCounter = stop;

    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        if (_stopCounter)
        {
            return;
        }
        MovesCount -= 1;
        BombModel?.Transform.KillTweens(complete: true);
        ShowNumber(MovesCount);
        CheckForRedFlash();
        var tuning = BlockConfigs.BombBlockConfigs;
        UrgencyText?.Transform.TweenPunchScale(_originalTextScale * tuning.BombTextBupScale, tuning.BombBupDurationAboveQuarter, 1, 1f)
            .SetEase(tuning.BombTextBupEase).SetLink(SceneObject);
        BombModel?.Transform.TweenPunchScale(_originalBombModelScale * tuning.BombBupScale, tuning.BombBupDurationAboveQuarter, 1, 1f)
            .SetEase(tuning.BombBupEase).SetLink(SceneObject);
        if (MovesCount <= 0)
        {
            OnMovesRunOut();
        }
    }

    public override void OnMovesRunOut()
    {
        Explode(ExplosionParticles, ReviveType.ExitBombBlockExploded);
    }

    /// <summary>The reward is the new count, from zero or above, rounded halves to even.</summary>
    public override bool OnRevive(int reward)
    {
        var count = Math.Max(MovesCount, 0);
        var next = count + (int)MathF.Round(reward, MidpointRounding.ToEven);
        UrgencyMoves = next;
        SetUrgencyMoves(next);
        CheckForRedFlash();
        BombComponent?.ResetState();
        Reassemble(ExplosionParticles, BombComponent);
        return true;
    }

    /// <summary>The bomb goes and the count stops: it left, or a rocket took it.</summary>
    public override void StopTimer()
    {
        BombComponent?.SceneObject.SetActive(false);
        _stopCounter = true;
    }

    public override void OnGotPunched()
    {
        if (!CanBlockExit)
        {
            HandlePunch();
            return;
        }
        if (Layers?.RemoveLayerByPunch() == true)
        {
            StopTimer();
            DoubleLayeredExit();
            return;
        }
        base.OnGotPunched();
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (!CanBeMagnetized)
        {
            return;
        }
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            StopTimer();
            DoubleLayeredExitForMagnet(blocksTaken);
            return;
        }
        base.OnMagnetized(blocksTaken);
    }

    /// <summary>The top colour left through a gate: the bomb stays, on the lower colour, and counts on.</summary>
    public override void ExitSecondLayer(IBlockExitGate gate)
    {
        base.ExitSecondLayer(gate);
        if (Layers is { PaintColors.Count: > 1 } layers)
        {
            BombComponent?.Paint(layers.PaintColors[1]);
        }
        if (BombComponent is { } bomb)
        {
            bomb.Transform.TweenLocalMoveY(bomb.Transform.LocalPosition.Y - Tintora.Board.Blocks.Layers.BaseBlockLayer.StackedLift, BlockConfigs.ExitAnimationFirstLayerScaleDuration)
                .SetEase(Ease.OutQuad).SetLink(SceneObject);
        }
    }

    public override void SetLayerType(BlockLayerType layerType, BlockExitActivationType activationType, GameColors[] colors, BlockColorData[] paintColors)
    {
        base.SetLayerType(layerType, activationType, colors, paintColors);
        if (paintColors.Length > 0)
        {
            BombComponent?.Paint(paintColors[0]);
        }
    }

    /// <summary>Development builds poll their key every frame, so such a block never rests; elsewhere it rests as any block.</summary>
    protected override bool HasFrameWork => Runtime.Current.Application.IsDevelopmentBuild;

    /// <summary>Development builds: E counts the exit bomb down by one, as an exit would.</summary>
    protected override void Update()
    {
        if (Runtime.Current.Application.IsDevelopmentBuild && Engine.Input.GetKeyDown(Engine.Devices.Key.E))
        {
            OnSomeBlockBlockExit(this, 1);
        }
    }

    private void CheckForRedFlash()
    {
        if (UrgencyText is not { } label)
        {
            return;
        }
        label.Transform.KillTweens(complete: true);
        Tween.Kill(label, complete: true);
        IsFlashingRed = MovesCount < 3;
        if (!IsFlashingRed)
        {
            label.Color = Color.White;
            return;
        }
        var tuning = BlockConfigs.BombBlockConfigs;
        Tween.Sequence().SetLink(SceneObject).SetTarget(label)
            .Append(Tween.To(() => label.Color, c => label.Color = c, tuning.bombTextFadeToColor, tuning.BombBupDurationAboveQuarter))
            .Append(Tween.To(() => label.Color, c => label.Color = c, Color.White, tuning.BombBupDurationAboveQuarter));
    }
}
