using Engine;
using Engine.Tweening;
using QVKit.Meta;

namespace Tintora.DevScenes;

/// <summary>
/// Glides the map up to the gate after a second, then taps the gate, so a capture series shows a scroll and the gate's
/// info; with <see cref="AwayFromLevel"/> it glides down to the zone's first level instead and stays, so the arrow back
/// to the player's level shows.
/// </summary>
public sealed class SagaMapSceneDriver : Component
{
    private int _frame;

    public bool AwayFromLevel { get; set; }

    protected override void Update()
    {
        _frame++;
        var map = SceneObject.GetComponentInChildren<SagaMapScrollView>();
        if (map?.ScrollerController is not { } rows)
        {
            return;
        }
        if (_frame == 60 && AwayFromLevel)
        {
            rows.SmoothScrollToLevel(0, null, Ease.InOutCubic, 1.2f, 0.45f);
        }
        else if (_frame == 60)
        {
            rows.SmoothScrollToGate(null, Ease.InOutCubic, 1.2f, 0.45f);
        }
        else if (_frame == 150 && !AwayFromLevel)
        {
            rows.GetGateView()?.GateView?.GateButton?.OnClick.Invoke();
        }
    }
}
