using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.Typography;

/// <summary>A text's outline and shadow: what a stroke style looks like.</summary>
public sealed class FontMaterial
{
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; }

    public TextEffect Effect => new(OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);
}
