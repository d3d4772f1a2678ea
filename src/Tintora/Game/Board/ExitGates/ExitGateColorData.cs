using Engine;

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
}
