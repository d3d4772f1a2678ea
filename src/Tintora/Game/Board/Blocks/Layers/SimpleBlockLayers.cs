/*
 * Paints, fades and clips the layers of a block by writing override values on their renderers. The
 * layer methods pass their renderer to the shared Paint and Fade helpers, which skip a missing
 * one, and derived classes reuse these helpers.
 */
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Board.Blocks.Layers;

/// <summary>The layers of a plain block: each renderer is painted whole.</summary>
public class SimpleBlockLayers : BaseBlockLayer
{
    public override void SetFirstLayerFade(float alpha) => Fade(FirstLayerRenderer, alpha);

    public override void SetSecondLayerFade(float alpha) => Fade(SecondLayerRenderer, alpha);

    public override void PaintFirstLayer(BlockColorData colorData) => Paint(FirstLayerRenderer, colorData);

    public override void PaintSecondLayer(BlockColorData colorData) => Paint(SecondLayerRenderer, colorData);

    /// <summary>
    /// Does nothing for a plain block; ColorSwappingLayers overrides it to paint the first layer
    /// without a blend.
    /// </summary>
    public override void PaintFirstProductionLayer(BlockColorData colorData)
    {
    }

    public override void PaintSecondProductionLayer(BlockColorData colorData) => Paint(SecondLayerExitProductionRenderer, colorData);

    public override void SetMask(Directions direction, float threshold, Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Overrides.ClipPlane = GateClip(direction, threshold);
    }

    /// <summary>
    /// Also sets alpha to 1, which undoes an earlier Fade. Null colour data throws even when the
    /// renderer is missing, as it is checked first.
    /// </summary>
    protected static void Paint(Renderer? renderer, BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        if (renderer is null)
        {
            return;
        }
        renderer.Overrides.Alpha = 1f;
        renderer.Overrides.BaseColor = colorData.BaseColor;
        renderer.Overrides.EmissionColor = colorData.EmissionColor;
    }

    protected static void Fade(Renderer? renderer, float alpha)
    {
        if (renderer is not null)
        {
            renderer.Overrides.Alpha = alpha;
        }
    }
}
