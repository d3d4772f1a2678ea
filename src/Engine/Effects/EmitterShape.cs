namespace Engine.Effects;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the centre, in any direction.</summary>
    Sphere,

    /// <summary>From the top half of a sphere: up and outward.</summary>
    Hemisphere,

    /// <summary>From a disc, within <see cref="ParticleSettings.ConeAngle"/> of the local up axis.</summary>
    Cone,

    /// <summary>From anywhere in a box, within the cone of the local up axis.</summary>
    Box,
}
