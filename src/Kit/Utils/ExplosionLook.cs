using Engine;
using Engine.Effects;

namespace QVKit.Utils;

/// <summary>
/// The numbers of one explosion: a burst of fire and sparks in the two fire colours, then a puff of smoke. The
/// defaults are a power-up's landing; the board's bomb is bigger and darker.
/// </summary>
public sealed record ExplosionLook
{
    public float FireDuration { get; init; } = 0.12f;

    public FloatRange FireLifetime { get; init; } = new(0.3f, 0.55f);

    public FloatRange FireSpeed { get; init; } = new(2.5f, 5f);

    public FloatRange FireSize { get; init; } = new(0.2f, 0.38f);

    public float FireGravity { get; init; } = 0.6f;

    public float FireEndSize { get; init; } = 0.25f;

    public int Sparks { get; init; } = 40;

    public float SmokeDuration { get; init; } = 0.15f;

    public FloatRange SmokeLifetime { get; init; } = new(0.5f, 0.9f);

    public FloatRange SmokeSpeed { get; init; } = new(0.4f, 1.2f);

    public FloatRange SmokeSize { get; init; } = new(0.3f, 0.5f);

    public Color SmokeColor { get; init; } = Color.FromHex("#FFF3DC").WithAlpha(0.85f);

    public float SmokeGravity { get; init; } = -0.2f;

    public float SmokeEndSize { get; init; } = 1.8f;

    /// <summary>Seconds after the fire when the smoke puffs.</summary>
    public float SmokeDelay { get; init; } = 0.03f;

    public int SmokePuffs { get; init; } = 10;
}
