namespace Engine.Rendering;

/// <summary>
/// A look the renderer can be switched to as a whole, a configuration asset per performance tier: whether shapes
/// cast their soft blob shadows and whether particle systems emit. Everything else draws the same in every tier.
/// </summary>
public sealed class RenderPipelineSettings
{
    /// <summary>The settings in force before any tier installs its own: everything on.</summary>
    public static readonly RenderPipelineSettings Default = new() { Name = "Default" };

    public string Name { get; set; } = string.Empty;

    public bool BlobShadows { get; set; } = true;

    public bool ParticleEmission { get; set; } = true;
}
