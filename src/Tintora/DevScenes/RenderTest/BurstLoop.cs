/*
 * Counts a wait down in Update and, when it runs out, plays the ParticleSystem on the same object,
 * if there is one.
 */
using Engine;
using Engine.Effects;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Plays its layered particle effect again every <see cref="Interval"/> seconds.</summary>
internal sealed class BurstLoop : Component
{
    private float _wait;

    public float Interval { get; set; } = 1.5f;

    public float FirstDelay { get; set; }

    protected override void Start() => _wait = FirstDelay;

    protected override void Update()
    {
        _wait -= Runtime.Current.Clock.DeltaTime;
        if (_wait <= 0f)
        {
            // Adding keeps the overshoot: a wait of -0.02 becomes 1.48, so the rhythm does not
            // drift.
            _wait += Interval;
            SceneObject.GetComponent<ParticleSystem>()?.Play();
        }
    }
}
