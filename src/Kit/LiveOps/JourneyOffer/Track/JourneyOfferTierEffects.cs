using Engine;
using Engine.UI;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The card's effect objects: glows, claim and tick sparkles, and the flash rect.</summary>
public sealed class JourneyOfferTierEffects
{
    public SceneObject? GlowEffect { get; set; }

    public SceneObject? GlowCircleEffect { get; set; }

    public SceneObject? ClaimParticleEffect { get; set; }

    public SceneObject? TickParticle { get; set; }

    public RectTransform? FlashEffect { get; set; }

    /// <summary>The glow in its claimable (true) or in-progress look.</summary>
    public void SetGlow(bool claimable)
    {
        if (GlowEffect?.Transform is { } glow)
        {
            glow.LocalScale = new System.Numerics.Vector3(claimable ? 1f : 0.9f);
        }
    }
}
