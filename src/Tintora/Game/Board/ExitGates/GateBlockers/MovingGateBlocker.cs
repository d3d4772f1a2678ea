using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>
/// A blocker that hops along the rim to the next always-open, frozen or screw-locked gate after every exit and every
/// revive, stretching to the width of the gate it sits on. Dragging is off while it is in the air.
/// </summary>
public sealed class MovingGateBlocker : BaseGateBlocker
{
    private MorphRenderer? _skinnedMeshRenderer;
    private Transform? _model;
    private SceneObject? _particles;
    private ParticleSystem? _landParticles;
    private int _blendShapeIndex;
    private Sequence? _currentTween;

    public override bool IsMoving => _currentTween is { IsActive: true };

    /// <summary>The width blend shape's weight now (0 one cell, 50 two, 100 three).</summary>
    public float WidthWeight => _skinnedMeshRenderer is { BlendShapeCount: > 0 } r ? r.GetBlendShapeWeight(_blendShapeIndex) : 0f;

    /// <summary>Template set-up.</summary>
    public void Bind(Transform model, MorphRenderer renderer, int blendShapeIndex, SceneObject travelParticles, ParticleSystem landParticles)
    {
        _model = model;
        _skinnedMeshRenderer = renderer;
        _blendShapeIndex = blendShapeIndex;
        _particles = travelParticles;
        _landParticles = landParticles;
    }

    /// <summary>Weight 100 on a gate three cells wide now, 50 on two, 0 otherwise.</summary>
    public static float TargetBlendShapeValue(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return gate.Size switch
        {
            3 => 100f,
            2 => 50f,
            _ => 0f,
        };
    }

    public override void Initialize(ExitGate gate, IExitGateBlockerHandler handler, BaseGateBlockerData data)
    {
        base.Initialize(gate, handler, data);
        _particles?.SetActive(false);
        if (data is not MovingGateBlockerData moving)
        {
            return;
        }
        if (_model is not null)
        {
            // The chevron on top points the way the blocker travels.
            _model.LocalRotation = Rotations.Euler(0f, moving.BlockerMovementDirection == BlockerMovementDirection.AntiClockwise ? 180f : 0f, 0f);
        }
        SetWeight(TargetBlendShapeValue(gate));
    }

    /// <summary>Hops to the next gate; the destination counts as occupied from this moment.</summary>
    public override bool OnBlockExited()
    {
        var from = OccupiedGate;
        if (Handler.GetNextExitGateForBlocker(from) is not { } to)
        {
            return false;
        }
        if (_currentTween is { IsActive: true } running)
        {
            running.Kill();
            Transform.Rotation = Quaternion.Identity;
        }
        if (from is { IsDestroyed: false })
        {
            from.ScaleArrow(toZero: false);
        }
        OccupiedGate = to;
        Handler.ToggleInputForBlocksWhileBlockersAreMoving(false);
        _particles?.SetActive(true);
        var configs = BlockerConfigs;
        var centre = GateMechanism.WorldCentre(to);
        var end = new Vector3(centre.X, configs.MovingBlockerPlacementYOffset, centre.Z);
        Transform.SetParent(to.Transform.Parent, worldPositionStays: true);
        _currentTween = Tween.Sequence().SetLink(SceneObject)
            .Join(Transform.TweenJump(end, configs.MovingBlockerJumpHeight, 1, configs.MovingBlockerTravelDuration).SetEase(configs.MovingBlockerTravelEaseType))
            .Join(Tween.To(() => WidthWeight, SetWeight, 0f, configs.MovingBlockerScaleDownTime))
            .Join(Transform.TweenRotate(new Vector3(0f, GateMechanism.Yaw(to.Direction), 0f), configs.MovingBlockerTravelDuration))
            .SetEase(configs.MovingBlockerTravelEaseType)
            .OnComplete(() => Land(to));
        return true;
    }

    public override void Dispose()
    {
        base.Dispose();
        _currentTween?.Kill();
        _currentTween = null;
    }

    /// <summary>Development builds: the key I makes every blocker hop as after an exit.</summary>
    protected override void Update()
    {
        // Only development builds have the key: elsewhere there is nothing to do a frame.
        if (!Runtime.Current.Application.IsDevelopmentBuild)
        {
            Rest();
            return;
        }
        if (Input.GetKeyDown(Key.I))
        {
            OnBlockExited();
        }
    }

    private void Land(ExitGate to)
    {
        Tween.To(() => WidthWeight, SetWeight, TargetBlendShapeValue(to), 0.1f).SetLink(SceneObject);
        _currentTween = null;
        var scale = Transform.LocalScale;
        Tween.Sequence().SetLink(SceneObject)
            .Append(Transform.TweenScaleY(scale.Y * 0.9f, 0.1f).SetEase(Ease.OutQuad))
            .Append(Transform.TweenScaleY(scale.Y * 1.1f, 0.15f).SetEase(Ease.OutQuad))
            .Append(Transform.TweenScaleY(scale.Y, 0.1f).SetEase(Ease.OutQuad));
        _landParticles?.Play();
        Handler.ToggleInputForBlocksWhileBlockersAreMoving(true);
        if (!to.IsDestroyed)
        {
            Transform.SetParent(to.Transform, worldPositionStays: true);
            to.ScaleArrow(toZero: true);
        }
        _particles?.SetActive(false);
    }

    private void SetWeight(float weight)
    {
        if (_skinnedMeshRenderer is { BlendShapeCount: > 0 } renderer)
        {
            renderer.SetBlendShapeWeight(_blendShapeIndex, weight);
        }
    }
}
