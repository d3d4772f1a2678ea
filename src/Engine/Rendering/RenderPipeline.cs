using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// The render settings a runtime draws with. Installing new settings tells the components that follow them (shadow
/// casters, particle systems) at once; callers install them between frames, typically at the end of one.
/// </summary>
public sealed class RenderPipeline
{
    private static readonly ConditionalWeakTable<Runtime, RenderPipeline> _pipelines = new();

    private RenderPipelineSettings _active = RenderPipelineSettings.Default;

    /// <summary>Raised after <see cref="Active"/> changed to other settings.</summary>
    public event Action<RenderPipelineSettings>? Changed;

    public RenderPipelineSettings Active
    {
        get => _active;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _active))
            {
                return;
            }
            _active = value;
            Changed?.Invoke(value);
        }
    }

    public static RenderPipeline Of(Runtime runtime) => _pipelines.GetValue(runtime, static _ => new RenderPipeline());

    /// <summary>The settings of the current runtime, or the defaults where none is installed (plain unit tests).</summary>
    public static RenderPipelineSettings ActiveSettings => Runtime.HasCurrent ? Of(Runtime.Current).Active : RenderPipelineSettings.Default;
}
