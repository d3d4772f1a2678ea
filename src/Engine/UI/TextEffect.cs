using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An outline and a drop shadow for a label. Widths and offsets are in canvas units; a zero width or a clear colour
/// turns that part off. The shadow follows the outlined shape when both are on.
/// </summary>
public readonly record struct TextEffect(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public static readonly TextEffect None = new(Color.Clear, 0f, Color.Clear, Vector2.Zero);

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;

    public bool HasShadow => ShadowColor.A > 0f && ShadowOffset != Vector2.Zero;

    public static TextEffect Outline(Color color, float width) => new(color, width, Color.Clear, Vector2.Zero);

    public static TextEffect Shadow(Color color, Vector2 offset) => new(Color.Clear, 0f, color, offset);

    public TextEffect WithShadow(Color color, Vector2 offset) => this with { ShadowColor = color, ShadowOffset = offset };
}
