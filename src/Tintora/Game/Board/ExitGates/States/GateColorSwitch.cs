using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// The frame of a colour gate: side walls in the colour that comes next, a bar in the outgoing colour that turns
/// away and one in the incoming colour that rises during a change, and the arrow outline.
/// </summary>
public class GateColorSwitch : Component, IGateSideWalls
{
    private StateAnimator? _anim;
    private MeshRenderer[] _sideRenderers = [];
    private MeshRenderer[] _transitionRenderers = [];
    private MeshRenderer[] _rotationRenderers = [];
    private MeshRenderer[] _arrowRenderers = [];
    private ExitGate? _exitGate;

    public StateAnimator? Animator => _anim;

    public IReadOnlyList<MeshRenderer> SideRenderers => _sideRenderers;

    public IReadOnlyList<MeshRenderer> TransitionRenderers => _transitionRenderers;

    public IReadOnlyList<MeshRenderer> RotationRenderers => _rotationRenderers;

    public IReadOnlyList<MeshRenderer> ArrowRenderers => _arrowRenderers;

    /// <summary>Template set-up.</summary>
    public void Bind(StateAnimator anim, MeshRenderer[] sides, MeshRenderer[] transition, MeshRenderer[] rotation, MeshRenderer[] arrows)
    {
        _anim = anim;
        _sideRenderers = sides;
        _transitionRenderers = transition;
        _rotationRenderers = rotation;
        _arrowRenderers = arrows;
    }

    /// <summary>The wall whose world position lies furthest along <paramref name="outward"/>; the earlier one on a tie.</summary>
    public virtual MeshRenderer? GetSideRenderer(Vector3 outward)
    {
        MeshRenderer? best = null;
        var bestDot = float.NegativeInfinity;
        foreach (var renderer in _sideRenderers)
        {
            var dot = Vector3.Dot(renderer.Transform.Position, outward);
            if (dot > bestDot)
            {
                best = renderer;
                bestDot = dot;
            }
        }
        return best;
    }

    public virtual void Initialise(ExitGate exitGate)
    {
        _exitGate = exitGate ?? throw new ArgumentNullException(nameof(exitGate));
        var relay = SceneObject.GetComponentInChildren<OnAnimationTriggerEvent>(true);
        relay?.Bind(this);
        if (_anim is not null && relay is not null)
        {
            _anim.EventRaised += relay.OnAnimationEvent;
        }
    }

    public void EnableArrowRenderers()
    {
        foreach (var renderer in _arrowRenderers)
        {
            renderer.SceneObject.SetActive(true);
        }
    }

    public void ChangeRotationColor(ExitGateColorData set) => PaintAll(_rotationRenderers, set);

    public void ChangeTransitionColor(ExitGateColorData set) => PaintAll(_transitionRenderers, set);

    /// <summary>The side walls turn from their colour now to the set's over <paramref name="duration"/>; the arrow outline at once.</summary>
    public void ChangeSideColor(ExitGateColorData set, float duration)
    {
        ArgumentNullException.ThrowIfNull(set);
        foreach (var renderer in _sideRenderers)
        {
            var r = renderer;
            r.Transform.KillTweens();
            var fromColor = r.Overrides.BaseColor ?? set.MainColor;
            var fromEmission = r.Overrides.EmissionColor ?? set.EmissionColor;
            Tween.To(() => 0f, t =>
            {
                r.Overrides.BaseColor = Color.LerpUnclamped(fromColor, set.MainColor, t);
                r.Overrides.EmissionColor = Color.LerpUnclamped(fromEmission, set.EmissionColor, t);
            }, 1f, duration).SetTarget(r.Transform).SetLink(SceneObject);
        }
        PaintArrowOutline(set);
    }

    public void PaintArrowOutline(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.PaintArrowOutline(_arrowRenderers);
    }

    /// <summary>Plays "1x1ColorChangingGate" to "3x3ColorChangingGate" for widths 1 to 3; other widths play nothing.</summary>
    public void PlayColorChangeAnimation(int size)
    {
        if (size is >= 1 and <= 3)
        {
            _anim?.SetTrigger(ColorChangeState(size));
        }
    }

    public static string ColorChangeState(int size) => $"{size}x{size}ColorChangingGate";

    public void EnableGate() => SetGateModel(true);

    public void DisableGate() => SetGateModel(false);

    private void SetGateModel(bool shown)
    {
        if (_exitGate?.ModelRenderer is { } model)
        {
            model.Enabled = shown;
        }
    }

    private static void PaintAll(MeshRenderer[] renderers, ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        set.PaintMain(renderers);
    }
}
