namespace Engine.Tweening;

/// <summary>Which pass of the frame advances a tween or delayed call.</summary>
public enum TweenUpdateKind
{
    /// <summary>After routines, before LateUpdate.</summary>
    Normal,

    /// <summary>After LateUpdate.</summary>
    Late,
}
