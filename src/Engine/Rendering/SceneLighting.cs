using System.Numerics;

namespace Engine.Rendering;

/// <summary>The one directional light, the ambient light and the backdrop of the 3-D scene.</summary>
public sealed class SceneLighting
{
    /// <summary>The direction the light travels (from the light toward the board).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    public Color LightColor { get; set; } = new(1f, 0.98f, 0.94f);

    public float LightIntensity { get; set; } = 0.56f;

    /// <summary>Ambient from above and from below; surfaces blend between the two by how much they face up.</summary>
    public Color AmbientSky { get; set; } = new(0.45f, 0.46f, 0.54f);

    public Color AmbientGround { get; set; } = new(0.34f, 0.31f, 0.4f);

    /// <summary>The backdrop behind the board, as a vertical gradient.</summary>
    public Color BackgroundTop { get; set; } = new(0.82f, 0.87f, 1f);

    public Color BackgroundBottom { get; set; } = new(0.98f, 0.86f, 0.93f);
}
