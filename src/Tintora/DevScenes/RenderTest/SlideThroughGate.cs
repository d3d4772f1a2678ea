/*
 * Moves its object along Direction in a repeating cycle, while a clip plane set on the renderers
 * found in Start cuts off what has passed the gate line.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Slides a block out through a gate again and again, cut at the gate line as it leaves.</summary>
internal sealed class SlideThroughGate : Component
{
    private readonly List<Renderer> _renderers = [];
    private Vector3 _start;
    private float _time;

    public Vector3 Direction { get; set; } = -Vector3.UnitZ;

    public Vector3 GateLinePoint { get; set; }

    public float Distance { get; set; } = 2f;

    public float Period { get; set; } = 2.5f;

    public float Phase { get; set; } = 0.35f;

    protected override void Start()
    {
        _start = Transform.LocalPosition;
        SceneObject.GetComponentsInChildren(false, _renderers);
        foreach (var r in _renderers)
        {
            r.Overrides.ClipPlane = new ClipPlane(GateLinePoint, Direction);
        }
    }

    protected override void Update()
    {
        _time += Runtime.Current.Clock.DeltaTime;
        var t = (_time / Period + Phase) % 1f;
        // The factor 1.4 ends the slide at t = 1 / 1.4, about 0.71; the block then rests at full
        // Distance until t wraps and it jumps back. A Period of 2.5 gives about 1.8 seconds of
        // sliding and 0.7 of rest.
        Transform.LocalPosition = _start + Direction * (Distance * MathF.Min(1f, t * 1.4f));
    }
}
