using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Haptics;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using Tintora.UI;

namespace Tintora.Board.ExitGates;

public abstract partial class ExitGate
{
    private Sequence? _nudgeSequence;
    private Sequence? _ctaSequence;
    private Sequence? _normalizeScaleSequence;
    private Sequence? _fadeSeq;
    private DelayedCall? _fadeOutDelayTween;
    private Tweener? _crusherTween;

    /// <summary>The exit of <paramref name="block"/>: a medium haptic, the particles on the cells it covers, then the nudge or the crusher turn.</summary>
    public void PlayExitAnimation(IExitGateBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        TintoraSFXAndHapticsService.PlayHapticFeedback(ImpactStrength.Medium);
        SuctionOutParticles?.Play();
        var (start, end) = CoveredParticleRange(block);
        ExitParticles?.Play(start, end);
        if (ExitConfigs.ShouldNudge)
        {
            PlayBlockExitNudge();
        }
        else
        {
            PlayCrusherTurn();
        }
    }

    /// <summary>The indices of the exit particles under the block, along the gate's span.</summary>
    public (int Start, int End) CoveredParticleRange(IExitGateBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var position = block.GetPositionXZ();
        var c0 = (int)MathF.Round(position.X, MidpointRounding.ToEven);
        var r0 = (int)MathF.Round(position.Y, MidpointRounding.ToEven);
        var shape = block.GetShapeTable();
        var rows = shape.Count;
        var width = rows == 0 ? 0 : shape[0].Count;
        return Direction is Directions.Left or Directions.Right
            ? (r0 - TilePosition.Y, r0 + rows - 1 - TilePosition.Y)
            : (c0 - TilePosition.X, c0 + width - 1 - TilePosition.X);
    }

    /// <summary>Kicks the model outward twice; a gate whose state changes its shape or colour only stops its particles.</summary>
    public void PlayBlockExitNudge()
    {
        var configs = ExitConfigs;
        if (GateState.SuppressesExitNudge || ModelTransform is not { } model)
        {
            Tween.DelayedCall(configs.GateNudge1OutDuration + configs.GateNudge2OutDuration, () => ExitParticles?.Stop(), ignoreTimeScale: true)
                .SetLink(SceneObject);
            return;
        }
        _nudgeSequence?.Kill();
        var parts = new[] { Arrow?.Transform, ModelTransform2 }.Where(t => t is not null && t.Parent != model).Select(t => t!).ToArray();
        foreach (var part in parts)
        {
            part.SetParent(model, worldPositionStays: true);
        }
        model.Position = _originalPosition;
        var outward = Blocks.Layers.BaseBlockLayer.GetExitDirection(Direction);
        _nudgeSequence = Tween.Sequence().SetLink(SceneObject)
            .Append(model.TweenMove(_originalPosition + outward * configs.GateNudge1Distance, configs.GateNudge1OutDuration).SetEase(configs.GateNudge1OutEase))
            .Append(model.TweenMove(_originalPosition, configs.GateNudge1SnapBackDuration).SetEase(configs.GateNudge1SnapBackEase))
            .AppendCallback(() => SuctionOutParticles?.StopLight())
            .Append(model.TweenMove(_originalPosition + outward * configs.GateNudge2Distance, configs.GateNudge2OutDuration).SetEase(configs.GateNudge2OutEase))
            .Append(model.TweenMove(_originalPosition, configs.GateNudge2SnapBackDuration).SetEase(configs.GateNudge2SnapBackEase))
            .OnComplete(() =>
            {
                SuctionOutParticles?.StopDust();
                ExitParticles?.Stop();
                foreach (var part in parts)
                {
                    part.SetParent(model.Parent, worldPositionStays: true);
                }
            });
    }

    /// <summary>Starts the pulsing highlight of a gate the held block could use.</summary>
    public void PlayCTA()
    {
        KillAllTweens();
        if (ModelTransform is not { } model)
        {
            return;
        }
        var multipliers = ExitConfigs.GateCTAMaxXMultipliersForDiffSizes;
        var m = multipliers.Length == 0 ? 1f : multipliers[Math.Clamp(Size - 1, 0, multipliers.Length - 1)];
        var time = ExitConfigs.GateCTAScaleTime;
        _ctaSequence = Tween.Sequence().SetLink(SceneObject)
            .Join(model.TweenScaleZ(_originalModelScale.Z * ExitConfigs.GateCTAZScaleMultiplier, time))
            .Join(model.TweenScaleX(m * _originalModelScale.X, time));
        if (Arrow is { } arrow)
        {
            _ctaSequence.Join(arrow.Transform.TweenLocalMoveY(ExitConfigs.GateCTAArrowMaxYPos, time));
        }
        _ctaSequence.SetEase(ExitConfigs.GateCTAScaleEase).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopCTA()
    {
        KillAllTweens();
        if (ModelTransform is not { } model)
        {
            return;
        }
        var time = ExitConfigs.GateCTAScaleTime;
        _normalizeScaleSequence = Tween.Sequence().SetLink(SceneObject).Join(model.TweenScale(_originalModelScale, time));
        if (Arrow is { } arrow)
        {
            _normalizeScaleSequence.Join(arrow.Transform.TweenLocalMoveY(_originalArrowPos.Y, time));
        }
        _normalizeScaleSequence.SetEase(ExitConfigs.GateCTAScaleEase);
    }

    public void KillAllTweens()
    {
        _ctaSequence?.Kill(complete: true);
        _normalizeScaleSequence?.Kill(complete: true);
        _ctaSequence = null;
        _normalizeScaleSequence = null;
        ModelTransform?.KillTweens();
    }

    /// <summary>The arrow's scale to 0 or back to 1 in 0.1 s (gate blockers hide it while they stand on the gate).</summary>
    public void ScaleArrow(bool toZero) => Arrow?.Transform.TweenScale(toZero ? 0f : 1f, 0.1f).SetLink(SceneObject);

    /// <summary>
    /// Fades the gate after <paramref name="delay"/> seconds unless its colour (or one of a colour-switching state's
    /// colours) is among <paramref name="colorsOnBoard"/>; replaces a pending delay. Nothing for an inactive gate.
    /// </summary>
    public void ScheduleFadeOutDelay(float delay, GameColors[] colorsOnBoard)
    {
        ArgumentNullException.ThrowIfNull(colorsOnBoard);
        if (!IsGateActive || ExitGateSystem.HasMatchingColorOnBoard(this, colorsOnBoard))
        {
            return;
        }
        ScheduleFadeOutDelay(delay, FadeOutAndDisable);
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> unscaled seconds, replacing a pending delay.</summary>
    public void ScheduleFadeOutDelay(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsGateActive)
        {
            return;
        }
        _fadeOutDelayTween?.Kill();
        _fadeOutDelayTween = Tween.DelayedCall(delay, () =>
        {
            _fadeOutDelayTween = null;
            callback();
        }, ignoreTimeScale: true);
        _fadeOutDelayTween.SetLink(SceneObject);
    }

    /// <summary>Unconditional fade after a delay, while the gate is active.</summary>
    public void ScheduleFadeOutDelay(float delay) => ScheduleFadeOutDelay(delay, FadeOutAndDisable);

    /// <summary>
    /// The gate closes for good: inactive at once, its mechanism and materials fade, <see cref="OnFadeComplete"/> is
    /// raised part-way through, and the object is switched off when the fade ends.
    /// </summary>
    public void FadeOutAndDisable()
    {
        _fadeSeq?.Kill();
        IsGateActive = false;
        GateState.FadeOutGateMechanism();
        _fadeSeq = Fade();
        _fadeSeq.InsertCallback(ExitConfigs.GateFadeOutDuration * ExitConfigs.FadeCompleteCallbackInsertionPoint, RaiseFadeComplete);
        _fadeSeq.OnComplete(() => SceneObject.SetActive(false));
    }

    /// <summary>The fade sequence of the gate's materials; each faded renderer gets its own transparent copy.</summary>
    protected virtual Sequence Fade()
    {
        // The ease goes on each fade, not on the sequence, so the completion callback keeps its place in real time.
        var sequence = Tween.Sequence().SetLink(SceneObject);
        foreach (var renderer in FadingRenderers())
        {
            sequence.Join(GateState.FadeOf(renderer, ExitConfigs.GateFadeOutDuration).SetEase(ExitConfigs.GateFadeOutEase));
        }
        if (sequence.Duration < ExitConfigs.GateFadeOutDuration)
        {
            sequence.AppendInterval(ExitConfigs.GateFadeOutDuration - sequence.Duration);
        }
        return sequence;
    }

    protected virtual IEnumerable<Renderer> FadingRenderers() =>
        new Renderer?[] { ModelRenderer, ModelRenderer2, GroundRenderer, ArrowRenderer }.OfType<Renderer>();

    private void PlayCrusherTurn()
    {
        Arrow?.SetActive(false);
        Crusher?.Show();
        _crusherTween?.Kill();
        var from = _originalRotation.X;
        _crusherTween = Tween.Custom(from, from + ExitConfigs.CrusherTargetXRotation, ExitConfigs.CrusherRotateDuration, SetModelRotationX)
            .SetEase(ExitConfigs.CrusherRotationEaseType).SetLink(SceneObject)
            .OnComplete(() =>
            {
                Crusher?.Hide();
                SuctionOutParticles?.Stop();
                ExitParticles?.Stop();
                Arrow?.SetActive(true);
            });
    }

    private void RaiseFadeComplete()
    {
        var listeners = OnFadeComplete;
        OnFadeComplete = null;
        listeners?.Invoke();
    }

    private void KillFadeTweens()
    {
        _fadeSeq?.Kill();
        _fadeSeq = null;
        _fadeOutDelayTween?.Kill();
        _fadeOutDelayTween = null;
    }
}
