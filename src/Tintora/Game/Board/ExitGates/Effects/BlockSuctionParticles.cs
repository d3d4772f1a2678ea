/*
 * Drives a group of particle systems as one, skipping empty slots; until Bind supplies them,
 * playing, stopping and colouring do nothing.
 */
using Engine;
using Engine.Effects;

namespace Tintora.Board.ExitGates.Effects;

/// <summary>The pull of a gate while a block of its colour is near.</summary>
public class BlockSuctionParticles : Component
{
    private ParticleSystem?[] _particles = [];

    protected IReadOnlyList<ParticleSystem?> Systems => _particles;

    /// <summary>
    /// Keeps the array itself, not a copy. Order matters because BlockSuctionOutParticles stops
    /// systems by index.
    /// </summary>
    public void Bind(ParticleSystem?[] particles) => _particles = particles ?? throw new ArgumentNullException(nameof(particles));

    public void Play()
    {
        foreach (var particle in _particles)
        {
            particle?.Play();
        }
    }

    public void Stop()
    {
        foreach (var particle in _particles)
        {
            particle?.Stop();
        }
    }

    /// <summary>
    /// Colours only the systems bound at the time of the call, so a later Bind needs another call.
    /// </summary>
    public void SetColor(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        foreach (var particle in _particles)
        {
            if (particle is not null)
            {
                particle.Overrides.BaseColor = set.SuctionParticlesColor;
                particle.Overrides.EmissionColor = set.SuctionParticlesEmissionColor;
            }
        }
    }
}
