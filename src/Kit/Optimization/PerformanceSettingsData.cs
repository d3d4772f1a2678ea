using Engine.Rendering;

namespace QVKit.Optimization;

/// <summary>
/// One tier's settings (a configuration asset): the frame rate, the render settings to install, and flags for the
/// optimiser listeners. Post-processing is published only; our renderer has no post effect.
/// </summary>
public sealed class PerformanceSettingsData
{
    public int TargetFps { get; set; } = 60;

    /// <summary>The render settings of the tier, installed at the end of the frame that applied it.</summary>
    public RenderPipelineSettings? UrpAsset { get; set; }

    public bool AllowHaptics { get; set; } = true;

    public bool AllowHapticsOnDefault { get; set; } = true;

    public bool AllowPostProcessing { get; set; }

    public bool ApplyOutline { get; set; }
}
