namespace Engine.Tweening;

/// <summary>One key of an <see cref="AnimationCurve"/>; tangents are slopes (value per unit of time).</summary>
/// <remarks>An infinite tangent on either side of a segment makes it a step that holds the left key's value.</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
