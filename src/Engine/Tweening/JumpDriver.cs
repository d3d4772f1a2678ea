using System.Numerics;

namespace Engine.Tweening;

/// <summary>Travels in a straight line to the end while hopping: each hop a parabola of height <c>power</c> along y.</summary>
internal sealed class JumpDriver(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps)
    : TweenDriver
{
    private Vector3 _start;
    private Vector3 _end = end;

    public override void Capture(bool relative)
    {
        _start = getter();
        if (relative)
        {
            _end += _start;
        }
    }

    public override void Apply(float progress, int increments)
    {
        var position = Vector3.Lerp(_start, _end, progress);
        var hops = Math.Clamp(progress, 0f, 1f) * jumps;
        var phase = hops - MathF.Floor(hops);
        position.Y += power * 4f * phase * (1f - phase);
        setter(position);
    }
}
