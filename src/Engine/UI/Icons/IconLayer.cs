using Engine.UI.Drawing;

namespace Engine.UI.Icons;

/// <summary>One shape of an icon, painted over the layers before it (or, with <see cref="Erase"/>, cut out of them).</summary>
public sealed record IconLayer(VectorPath Path, Color Color, bool Erase = false, FillRule Rule = FillRule.NonZero);
