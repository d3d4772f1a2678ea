namespace Engine.Rendering;

/// <summary>How a material's surface is blended.</summary>
public enum RenderMode
{
    /// <summary>Writes depth, no blending; drawn first.</summary>
    Opaque,

    /// <summary>Opaque, but pixels under the alpha-clip threshold are dropped.</summary>
    Cutout,

    /// <summary>Alpha-blended, no depth write; drawn after the opaque pass, back to front.</summary>
    Transparent,

    /// <summary>Added onto what is behind it (glows, sparks); drawn with the transparent pass.</summary>
    Additive,
}
