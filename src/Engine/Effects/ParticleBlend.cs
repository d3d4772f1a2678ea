/*
 * Selects between two blends; Alpha, the zero value, is the default.
 */
namespace Engine.Effects;

public enum ParticleBlend
{
    Alpha,
    Additive,
}
