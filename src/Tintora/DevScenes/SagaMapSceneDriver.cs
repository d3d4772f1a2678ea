using Engine;
using Engine.Tweening;
using QVKit.Meta;

namespace Tintora.DevScenes;

/// <summary>Glides the map up to the gate after a second, then taps the gate, so a capture series shows a scroll and the gate's info.</summary>
public sealed class SagaMapSceneDriver : Component
{
    private int _frame;

    protected override void Update()
    {
        _frame++;
        var map = SceneObject.GetComponentInChildren<SagaMapScrollView>();
        if (map?.ScrollerController is not { } rows)
        {
            return;
        }
        if (_frame == 60)
        {
            rows.SmoothScrollToGate(null, Ease.InOutCubic, 1.2f, 0.45f);
        }
        else if (_frame == 150)
        {
            rows.GetGateView()?.GateView?.GateButton?.OnClick.Invoke();
        }
    }
}
