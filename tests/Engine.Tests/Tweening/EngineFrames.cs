using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Steps a bare tween engine the way the runtime does: the normal pass, then the late pass.</summary>
internal static class EngineFrames
{
    public static void Run(this TweenEngine engine, int frames, float dt)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Tick(TweenUpdateKind.Normal, dt, dt);
            engine.Tick(TweenUpdateKind.Late, dt, dt);
        }
    }

    /// <summary>A 0 → 1 float tween on a fresh box, linear unless eased otherwise.</summary>
    public static Tweener Linear(this TweenEngine engine, Box box, float end = 1f, float duration = 1f) =>
        engine.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);
}

/// <summary>A value for tweens to drive.</summary>
internal sealed class Box
{
    public float Value { get; set; }
}
