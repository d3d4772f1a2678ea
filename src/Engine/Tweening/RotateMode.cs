namespace Engine.Tweening;

/// <summary>How a rotation tween travels to its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way there; never more than half a turn.</summary>
    Fast,

    /// <summary>The Euler angles themselves are tweened, so 360° about an axis is one full turn.</summary>
    FastBeyond360,
}
