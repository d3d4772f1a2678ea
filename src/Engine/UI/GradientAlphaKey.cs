namespace Engine.UI;

/// <summary>An alpha stop of a <see cref="KeyedGradient"/>: the alpha at a time from 0 (bottom) to 1 (top).</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
