using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Powerups;

/// <summary>
/// The extra time's clock: winds up a step back, then swings out to the side away from the HUD clock and flies
/// into it, shrinking and spinning; the seconds are added only when the whole flight completes.
/// </summary>
public sealed class ExtraTimePowerupProductionObject : BasePowerupProductionObject
{
    private const float MinDistance = 0.00001f;

    private ExtraTimePowerupConfigs _configs = new();
    private Sequence? _sequence;

    /// <summary>Where a clock at a world point flies to, before the offset; the HUD clock's point at that depth by default.</summary>
    public Func<Vector3, Vector3>? Destination { get; set; }

    /// <summary>The swing's depth draw; shared by default.</summary>
    public Random Random { get; set; } = Random.Shared;

    public Sequence? RunningSequence => _sequence;

    public void Configure(ExtraTimePowerupConfigs configs) => _configs = configs ?? throw new ArgumentNullException(nameof(configs));

    /// <summary>Another kind's data does nothing.</summary>
    public override void InitializeAndPlayAnimation(BasePowerupProductionData data)
    {
        if (data is not ExtraTimePowerupProductionData extraTime)
        {
            return;
        }
        base.InitializeAndPlayAnimation(data);
        var c = _configs;
        Transform.Position = extraTime.StartPosition;
        SetActiveTrail(true);
        _sequence?.Kill();
        Transform.LocalScale *= c.TravelStartScale;
        var p = Transform.Position;
        var end = (Destination is { } destination ? destination(p) : HudClockPoint(p)) + c.ProductionObjectDestinationOffset;
        extraTime.EndPosition = end;
        var toEnd = end - p;
        var direction = toEnd.Length() <= MinDistance ? Vector3.Zero : Vector3.Normalize(toEnd);
        var swing = end.X - p.X > 0f ? -c.ProductionObjectCurveMaxX : c.ProductionObjectCurveMaxX;
        var depth = -0.3f + Random.NextSingle() * 0.2f;
        var side = new Vector3(p.X + swing, p.Y, p.Z + depth);
        // The waypoint and its two control points; the engine's Bézier takes the controls first.
        var waypoints = c.ProductionObjectTravelPathType == PathType.CubicBezier ? new[] { side, p, end } : new[] { end, side, p };
        var sequence = Tween.Sequence();
        sequence.Append(Transform.TweenMove(p + c.ProductionObjectTravelOffset - direction * c.ProductionObjectWindUpDistanceMultiplier,
            c.ProductionObjectWindUpDuration));
        sequence.Join(Transform.TweenScale(c.TravelFinalScale, c.ProductionObjectTravelDuration + c.ProductionObjectWindUpDuration));
        sequence.SetEase(c.ProductionObjectTravelEasing);
        sequence.Insert(c.PathTweenInsertTime, Transform.TweenPath(waypoints, c.ProductionObjectTravelDuration, c.ProductionObjectTravelPathType)
            .SetEase(c.ProductionObjectTravelEasing));
        sequence.Insert(c.ProductionObjectInitialRotationDelay, Transform.TweenRotate(new Vector3(0f, 0f, 360f), c.ProductionObjectRotateDuration,
            RotateMode.FastBeyond360).SetEase(c.ProductionObjectRotateEasing));
        sequence.OnComplete(() =>
        {
            _sequence = null;
            extraTime.Callback?.Invoke();
            SceneObject.Destroy(SceneObject);
        });
        sequence.SetLink(SceneObject);
        _sequence = sequence;
    }

    /// <summary>The HUD clock seen through the UI camera, brought into the game camera's world at the depth of <paramref name="from"/>.</summary>
    private static Vector3 HudClockPoint(Vector3 from)
    {
        var registry = Configs.SystemConfigs;
        var clock = registry.InGamePanelSystem.GameplayClockPosition;
        if (registry.UISystem.GetUICamera() is not { } ui || registry.CameraSystem.Camera is not Camera camera)
        {
            return clock;
        }
        var screen = ui.WorldToScreenPoint(clock);
        var depth = camera.WorldToScreenPoint(from).Z;
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }
}
