namespace Engine.Tweening;

/// <summary>What an <see cref="AnimationCurve"/> gives outside its first and last keys.</summary>
public enum CurveWrap
{
    /// <summary>Holds the value of the nearest key.</summary>
    Constant,

    /// <summary>Continues along the nearest key's tangent.</summary>
    Linear,
}
