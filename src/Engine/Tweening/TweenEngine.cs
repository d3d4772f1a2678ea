namespace Engine.Tweening;

/// <summary>Runs every tween, sequence and delayed call of the runtime.</summary>
public sealed partial class TweenEngine
{
    /// <summary>Advances the tweens of one kind; called by the runtime in that kind's pass.</summary>
    internal void Tick(TweenUpdateKind kind, float scaledDelta, float unscaledDelta)
    {
    }

    /// <summary>Kills everything at once, without completing; used when a runtime shuts down.</summary>
    internal void KillAllImmediate()
    {
    }
}
