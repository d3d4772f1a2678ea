using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A ribbon left behind a moving object (flying power-ups): points recorded in the late update, each living
/// <see cref="Time"/> seconds, drawn facing the camera from <see cref="StartWidth"/> at the head to
/// <see cref="EndWidth"/> at the tail.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<(Vector3 Position, float Age)> _points = [];

    public float Time { get; set; } = 0.35f;

    public float StartWidth { get; set; } = 0.25f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is recorded only after the object moved at least this far.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>While false no points are added; the existing ones fade out.</summary>
    public bool Emitting { get; set; } = true;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Head first (index 0 is the newest).</summary>
    public IReadOnlyList<(Vector3 Position, float Age)> Points => _points;

    public void Clear() => _points.Clear();

    protected override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected override void OnDisable()
    {
        RenderWorld.Of(Runtime.Current).Remove(this);
        _points.Clear();
    }

    /// <summary>Late update: ages the points, drops the expired ones and records the object's position.</summary>
    protected override void LateUpdate()
    {
        var dt = Runtime.Current.Clock.DeltaTime;
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            var (p, age) = _points[i];
            age += dt;
            if (age >= Time)
            {
                _points.RemoveAt(i);
                continue;
            }
            _points[i] = (p, age);
        }
        if (!Emitting)
        {
            return;
        }
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[0].Position, here) >= MinVertexDistance)
        {
            _points.Insert(0, (here, 0f));
        }
        else
        {
            _points[0] = (here, 0f);
        }
    }
}
