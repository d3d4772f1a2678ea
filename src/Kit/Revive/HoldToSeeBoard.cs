using System.Collections;
using Engine;
using Engine.UI.Events;
using QVKit.Frame;

namespace QVKit.Revive;

/// <summary>
/// Press and hold: once the press has lasted <see cref="HoldThreshold"/> seconds (unscaled, so a paused game still
/// counts) the screen is told to make way; the release brings it back, a shorter press only resets it. Input slot for
/// the pointer; the counting runs on the routine runner.
/// </summary>
public sealed class HoldToSeeBoard : Component, IPointerDownHandler, IPointerUpHandler
{
    private float _holdThreshold = 0.5f;
    private float _holdTime;
    private bool _isHeld;
    private IHoldToSeeBoard? _holdToSeeBoard;
    private IEnumerator? _holdRoutine;

    public float HoldThreshold
    {
        get => _holdThreshold;
        set => _holdThreshold = Math.Max(0f, value);
    }

    public bool IsHeld => _isHeld;

    public void Initialize(IHoldToSeeBoard target)
    {
        _holdToSeeBoard = target ?? throw new ArgumentNullException(nameof(target));
        StopHoldRoutine();
        _isHeld = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        StopHoldRoutine();
        _holdTime = 0f;
        _isHeld = false;
        _holdRoutine = CountHold();
        Configs.SystemConfigs.CRRunnerSystem.StartCR(_holdRoutine);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopHoldRoutine();
        if (_isHeld)
        {
            _isHeld = false;
            _holdToSeeBoard?.OnRelease();
        }
        else
        {
            _holdToSeeBoard?.Reset();
        }
    }

    protected override void OnDisable()
    {
        StopHoldRoutine();
        _isHeld = false;
    }

    private IEnumerator CountHold()
    {
        while (!_isHeld)
        {
            yield return null;
            _holdTime += Engine.Time.UnscaledDeltaTime;
            if (_holdTime >= _holdThreshold)
            {
                _isHeld = true;
                _holdToSeeBoard?.OnHold();
            }
        }
    }

    private void StopHoldRoutine()
    {
        if (_holdRoutine is not null && Configs.IsInstalled)
        {
            Configs.SystemConfigs.CRRunnerSystem.StopCR(_holdRoutine);
        }
        _holdRoutine = null;
    }
}
