using System.Numerics;

namespace Engine.Effects;

/// <summary>The authored look and timing of one particle system; set when the effect is built.</summary>
public sealed class ParticleSettings
{
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public FloatRange StartLifetime { get; set; } = new(0.6f, 1f);

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    public FloatRange StartSize { get; set; } = new(0.12f, 0.2f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlternative { get; set; }

    /// <summary>Tint at the end of a particle's life, blended from white (fades out by default).</summary>
    public Color EndTint { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size at the end of life, as a multiple of the start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiplies earth gravity (0 floats, 1 falls).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Velocity lost per second, as a fraction.</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    public IList<ParticleBurst> Bursts { get; } = new List<ParticleBurst>();

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;

    public float ShapeRadius { get; set; } = 0.1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public float ConeAngle { get; set; } = 25f;

    public int MaxParticles { get; set; } = 256;

    /// <summary>Live particles stay where they were emitted when the emitter moves (true) or move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Runs on unscaled time, so a paused game clock does not freeze it.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Fixes the random sequence (tests, repeatable captures); null draws a new seed.</summary>
    public int? Seed { get; set; }
}
