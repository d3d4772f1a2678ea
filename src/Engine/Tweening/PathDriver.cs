/*
 * Moves a point along straight, Catmull-Rom or Bézier segments. Capture reads the start through
 * the getter, fills the points and records the running length at each segment's end. Apply turns
 * progress into a distance, finds the segment holding it and passes the result of PointOn to the
 * setter. Capture must run before Apply, because until then the points and lengths are all zero.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Follows waypoints from the start position. Each segment gets a share of the time in proportion to its length, so
/// the speed is even from segment to segment (within a curved segment it may vary).
/// </summary>
internal sealed class PathDriver : TweenDriver
{
    /// <summary>
    /// Chords per curved segment when measuring; more bring the sum closer to the true length and
    /// cost time only in Capture.
    /// </summary>
    private const int LengthSamples = 16;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    /// <summary>
    /// Index 0 is the captured start, so waypoint i sits at i + 1.
    /// </summary>
    private readonly Vector3[] _points;
    private readonly float[] _ends;

    public PathDriver(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, PathType type)
    {
        if (waypoints.Length == 0)
        {
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        }
        if (type == PathType.CubicBezier && waypoints.Length % 3 != 0)
        {
            throw new ArgumentException(
                "A Bézier path takes its waypoints in threes: first control, second control, end point.", nameof(waypoints));
        }
        _getter = getter;
        _setter = setter;
        // Copied so that later edits to the caller's array can't alter the path.
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
        _points = new Vector3[waypoints.Length + 1];
        _ends = new float[type == PathType.CubicBezier ? waypoints.Length / 3 : waypoints.Length];
    }

    public override void Capture(bool relative)
    {
        var start = _getter();
        _points[0] = start;
        for (var i = 0; i < _waypoints.Length; i++)
        {
            // Relative waypoints are offsets from the start, not from the previous waypoint: from
            // x = 5, offsets 1 and 2 give 6 and 7.
            _points[i + 1] = relative ? start + _waypoints[i] : _waypoints[i];
        }
        var total = 0f;
        for (var s = 0; s < _ends.Length; s++)
        {
            total += SegmentLength(s);
            _ends[s] = total;
        }
    }

    public override void Apply(float progress, int increments)
    {
        var total = _ends[^1];
        // Clamping means an ease that overshoots waits at the path's end instead of running past
        // it.
        var distance = Math.Clamp(progress, 0f, 1f) * total;
        var segment = 0;
        // With ends at 3 and 4, progress 0.9 is distance 3.6, which lands in segment 1 with u =
        // 0.6. A distance exactly on a boundary stays in the earlier segment, at its end.
        while (segment < _ends.Length - 1 && distance > _ends[segment])
        {
            segment++;
        }
        var begin = segment == 0 ? 0f : _ends[segment - 1];
        var length = _ends[segment] - begin;
        // A segment of zero length goes straight to its end point, which avoids dividing by zero.
        var u = length > 0f ? (distance - begin) / length : 1f;
        _setter(PointOn(segment, u));
    }

    private float SegmentLength(int segment)
    {
        if (_type == PathType.Linear)
        {
            return Vector3.Distance(_points[segment], _points[segment + 1]);
        }
        var length = 0f;
        var previous = PointOn(segment, 0f);
        for (var i = 1; i <= LengthSamples; i++)
        {
            var next = PointOn(segment, (float)i / LengthSamples);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    private Vector3 PointOn(int segment, float u)
    {
        var p = _points;
        switch (_type)
        {
            case PathType.CubicBezier:
            {
                // Neighbouring segments share a point: segment 0 uses points 0 to 3, segment 1
                // uses 3 to 6.
                var i = segment * 3;
                var v = 1f - u;
                return v * v * v * p[i] + 3f * v * v * u * p[i + 1] + 3f * v * u * u * p[i + 2] + u * u * u * p[i + 3];
            }
            case PathType.CatmullRom:
            {
                var last = p.Length - 1;
                var p1 = p[segment];
                var p2 = p[segment + 1];
                // Past either end, mirror the neighbour so the curve leaves and arrives along its first and last legs.
                var p0 = segment > 0 ? p[segment - 1] : 2f * p1 - p2;
                var p3 = segment + 2 <= last ? p[segment + 2] : 2f * p2 - p1;
                var u2 = u * u;
                var u3 = u2 * u;
                // Gives p1 at u = 0 and p2 at u = 1; p0 and p3 only shape the tangents, so
                // segments join without a gap.
                return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 +
                    (3f * p1 - p0 - 3f * p2 + p3) * u3);
            }
            default:
                return Vector3.Lerp(p[segment], p[segment + 1], u);
        }
    }
}
