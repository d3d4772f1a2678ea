using Engine;
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Board.Blocks.Layers;

/// <summary>
/// The layers of a striped block: the base renderer takes the colour, the stripe overlay above it the paint set's
/// stripe colour; the lower layer's stars show only while the block is double.
/// </summary>
public sealed class StripedBlockLayers : SimpleBlockLayers
{
    private MeshRenderer? _stripes;
    private SceneObject? _secondLayerStars;

    /// <summary>Template set-up: the stripe overlay on the first layer and the decoration of the lower one.</summary>
    public void BindStripes(MeshRenderer stripes, SceneObject? secondLayerStars)
    {
        _stripes = stripes ?? throw new ArgumentNullException(nameof(stripes));
        _secondLayerStars = secondLayerStars;
    }

    public override void SetStack(BlockLayerType layerType)
    {
        base.SetStack(layerType);
        _secondLayerStars?.SetActive(layerType == BlockLayerType.Double);
    }

    public override void PaintFirstLayer(BlockColorData colorData)
    {
        base.PaintFirstLayer(colorData);
        if (_stripes is { } stripes)
        {
            stripes.Overrides.BaseColor = colorData.StripeColor;
            stripes.Overrides.EmissionColor = colorData.StripeEmissionColor;
        }
    }

    public override void SetMask(Directions direction, float threshold, Renderer renderer)
    {
        base.SetMask(direction, threshold, renderer);
        if (ReferenceEquals(renderer, FirstLayerRenderer) && _stripes is { } stripes)
        {
            stripes.Overrides.ClipPlane = GateClip(direction, threshold);
        }
    }
}
