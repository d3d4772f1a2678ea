using Engine;
using Engine.Animation;
using Engine.Rendering;
using QVKit.Frame;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// The cover of a size-shifting gate: "Extend" slides it over every cell but one, "Contract" pulls it back to open
/// the full width. Its arrow outline wears the gate's colour.
/// </summary>
public sealed class SizeShiftingGateSlider : Component
{
    public const string ContractState = "Contract";
    public const string ExtendState = "Extend";

    private StateAnimator? _animator;
    private MeshRenderer[] _arrowRenderers = [];
    private ExitSystemConfigs _configs = new();
    private SizeShiftingGateSliderAnimationEvents? _animationEvents;

    public StateAnimator? Animator => _animator;

    /// <summary>Template set-up.</summary>
    public void Bind(MeshRenderer[] arrowRenderers) => _arrowRenderers = arrowRenderers ?? throw new ArgumentNullException(nameof(arrowRenderers));

    public void Initialize(Action onSlide, ExitGate exitGate)
    {
        ArgumentNullException.ThrowIfNull(exitGate);
        _configs = Configs.GameConfigs.ExitSystemConfigs;
        _animator = SceneObject.GetComponentInChildren<StateAnimator>(true);
        _animationEvents = SceneObject.GetComponentInChildren<SizeShiftingGateSliderAnimationEvents>(true);
        _animationEvents?.SetCallback(onSlide);
        if (_animator is not null && _animationEvents is not null)
        {
            _animator.EventRaised += _animationEvents.OnAnimationEvent;
        }
        if (exitGate.GateColorData is { } colors)
        {
            PaintArrowOutline(colors);
        }
    }

    /// <summary>Plays "Contract" to open to the full width, "Extend" to close to one cell; skipping shows its end at once.</summary>
    public void Slide(bool isOpen, bool skipToLastFrame)
    {
        if (_animator is null)
        {
            return;
        }
        _animator.Speed = _configs.SliderAnimationSpeed;
        var state = isOpen ? ContractState : ExtendState;
        if (skipToLastFrame)
        {
            _animationEvents?.SetCallbackMuted(true);
            _animator.SetTrigger(state);
            _animator.JumpToEnd();
            _animationEvents?.SetCallbackMuted(false);
            return;
        }
        if (!(_animator.IsPlaying && _animator.CurrentState == state))
        {
            _animator.SetTrigger(state);
        }
    }

    public void PaintArrowOutline(ExitGateColorData color)
    {
        ArgumentNullException.ThrowIfNull(color);
        color.PaintArrowOutline(_arrowRenderers);
    }
}
