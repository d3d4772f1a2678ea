using Engine;

namespace Tintora.Board.ExitGates.States;

/// <summary>Relays the slider clips' closing event to the state that waits for it.</summary>
public sealed class SizeShiftingGateSliderAnimationEvents : Component
{
    public const string OnSlideCompleteEvent = "OnSlideComplete";

    private Action? _onSlide;
    private bool _muted;

    public void SetCallback(Action? onSlide) => _onSlide = onSlide;

    /// <summary>While muted the callback is not run (a clip shown at its last frame at build).</summary>
    public void SetCallbackMuted(bool muted) => _muted = muted;

    public void OnAnimationEvent(string name)
    {
        if (name == OnSlideCompleteEvent)
        {
            OnSlideComplete();
        }
    }

    public void OnSlideComplete()
    {
        if (!_muted)
        {
            _onSlide?.Invoke();
        }
    }
}
