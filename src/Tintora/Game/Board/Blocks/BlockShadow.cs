using Engine;
using Engine.Rendering;

namespace Tintora.Board.Blocks;

/// <summary>
/// Marks the shadow object a block casts, and draws it only while the render settings in force allow blob shadows.
/// It switches its renderer, not its object, so the block keeps hiding and showing the shadow as it likes.
/// </summary>
public sealed class BlockShadow : Component
{
    private RenderPipeline? _pipeline;

    protected override void OnEnable()
    {
        _pipeline = RenderPipeline.Of(Runtime.Current);
        _pipeline.Changed += Apply;
        Apply(_pipeline.Active);
    }

    // The renderer may join the object after this component did.
    protected override void Start() => Apply(RenderPipeline.ActiveSettings);

    protected override void OnDisable()
    {
        if (_pipeline is not null)
        {
            _pipeline.Changed -= Apply;
            _pipeline = null;
        }
    }

    private void Apply(RenderPipelineSettings settings)
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = settings.BlobShadows;
        }
    }
}
