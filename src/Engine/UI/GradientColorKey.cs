namespace Engine.UI;

/// <summary>A colour stop of a <see cref="KeyedGradient"/>: the colour at a time from 0 (bottom) to 1 (top).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
