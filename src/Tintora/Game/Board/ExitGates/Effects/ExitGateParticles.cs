using Engine;
using Engine.Effects;

namespace Tintora.Board.ExitGates.Effects;

/// <summary>One exit effect per gate cell, index 0 at the gate's first cell.</summary>
public sealed class ExitGateParticles : Component
{
    private ParticleSystem[] _particles = [];

    public IReadOnlyList<ParticleSystem> Particles => _particles;

    public void Bind(ParticleSystem[] particles) => _particles = particles ?? throw new ArgumentNullException(nameof(particles));

    /// <summary>Plays the cells from <paramref name="startIndex"/> to <paramref name="endIndex"/>; indices off the gate are skipped.</summary>
    public void Play(int startIndex, int endIndex)
    {
        for (var i = Math.Max(0, startIndex); i <= endIndex && i < _particles.Length; i++)
        {
            _particles[i].Play();
        }
    }

    public void Stop()
    {
        foreach (var particle in _particles)
        {
            particle.Stop();
        }
    }

    public void SetColor(ExitGateColorData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        foreach (var particle in _particles)
        {
            particle.Overrides.BaseColor = set.ExitParticlesColor;
            particle.Overrides.EmissionColor = set.ExitParticlesEmissionColor;
        }
    }
}
