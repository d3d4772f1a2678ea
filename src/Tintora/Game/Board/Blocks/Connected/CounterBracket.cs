using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Level;

namespace Tintora.Board.Blocks.Connected;

/// <summary>
/// The view of a counter bracket: its number, the plate that bumps at each count, the model and the particles of
/// its break. The template binds the parts.
/// </summary>
public sealed class CounterBracket : Component
{
    /// <summary>The shortest time the break particles stay before they are destroyed.</summary>
    public const float ShortestBreakLifetime = 0.5f;

    private TextLabel? _text;
    private Vector3 _originalScaleCounterObject = Vector3.One;
    private BlockSystemConfigs _configs = new();

    public SceneObject? CounterObject { get; private set; }

    public SceneObject? BreakParticles { get; private set; }

    public SceneObject? Model { get; private set; }

    /// <summary>The number's label.</summary>
    public TextLabel? Text => _text;

    /// <summary>Template set-up.</summary>
    public void Bind(TextLabel text, SceneObject counterObject, SceneObject model, SceneObject breakParticles)
    {
        _text = text ?? throw new ArgumentNullException(nameof(text));
        CounterObject = counterObject ?? throw new ArgumentNullException(nameof(counterObject));
        Model = model ?? throw new ArgumentNullException(nameof(model));
        BreakParticles = breakParticles ?? throw new ArgumentNullException(nameof(breakParticles));
    }

    /// <summary>Remembers the counter's rest scale, which every bump starts from.</summary>
    public void Init(BlockSystemConfigs configs)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        if (CounterObject is { } counter)
        {
            _originalScaleCounterObject = counter.Transform.LocalScale;
        }
    }

    public void UpdateCounterAmount(int amount) => _text?.SetNumber(amount);

    /// <summary>The number reads upright along the bracket: across a vertical edge, along a horizontal one.</summary>
    public void SetTextRotation(Directions bracketDirection)
    {
        if (_text is null)
        {
            return;
        }
        _text.Transform.LocalRotation = bracketDirection is Directions.Left or Directions.Right
            ? Rotations.Euler(0f, 180f, 270f)
            : Rotations.Euler(0f, 180f, 0f);
    }

    public void BupCounter()
    {
        if (CounterObject is not { } counter)
        {
            return;
        }
        counter.Transform.KillTweens();
        counter.Transform.LocalScale = _originalScaleCounterObject;
        counter.Transform.TweenPunchScale(_originalScaleCounterObject * _configs.CounterBreakBupScale, _configs.CounterBreakBupDuration, 1, 1f)
            .SetEase(_configs.CounterBreakBupEase).SetLink(counter);
    }

    /// <summary>The model goes; its particles fly free where they stand and are destroyed once played out.</summary>
    public void PlayBreakingProduction()
    {
        Model?.SetActive(false);
        if (BreakParticles is not { } particles)
        {
            return;
        }
        particles.SetActive(true);
        foreach (var system in particles.GetComponentsInChildren<ParticleSystem>(true))
        {
            system.Play(withChildren: false);
        }
        ParticleEffects.DetachAndDestroy(particles, MathF.Max(ParticleEffects.LongestDuration(particles), ShortestBreakLifetime));
    }
}
