namespace Engine.Rendering;

/// <summary>
/// A shader program as an asset: its name and the GLSL source of its two stages. The renderer draws with its own
/// built-in programs; an asset of this kind is data that configuration can point at.
/// </summary>
public sealed class Shader
{
    public string Name { get; set; } = string.Empty;

    public string VertexSource { get; set; } = string.Empty;

    public string FragmentSource { get; set; } = string.Empty;
}
