using Engine;
using Engine.Rendering;

namespace Tintora.Board.ExitGates;

/// <summary>The colour set of one gate colour: the gate model, its arrow outline, the stripes, and its particles.</summary>
public sealed class ExitGateColorData
{
    public Color MainColor { get; set; }

    public Color EmissionColor { get; set; }

    public Color ArrowOutlineColor { get; set; }

    public Color ArrowOutlineEmissionColor { get; set; }

    /// <summary>Carried in the set; no gate part paints with it.</summary>
    public Color StripeColor { get; set; }

    /// <summary>Carried in the set; no gate part paints with it.</summary>
    public Color StripeEmissionColor { get; set; }

    public Color ExitParticlesColor { get; set; }

    public Color ExitParticlesEmissionColor { get; set; }

    public Color SuctionParticlesColor { get; set; }

    public Color SuctionParticlesEmissionColor { get; set; }

    /// <summary>Lays the main and emission colours over each renderer's material.</summary>
    public void PaintMain(IEnumerable<Renderer?> renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer is not null)
            {
                renderer.Overrides.BaseColor = MainColor;
                renderer.Overrides.EmissionColor = EmissionColor;
            }
        }
    }

    /// <summary>Lays the arrow-outline colours over each renderer's material.</summary>
    public void PaintArrowOutline(IEnumerable<Renderer?> renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer is not null)
            {
                renderer.Overrides.BaseColor = ArrowOutlineColor;
                renderer.Overrides.EmissionColor = ArrowOutlineEmissionColor;
            }
        }
    }
}
