/*
 * Turns named events from the padlock's animation clips into particle bursts and arrow scaling.
 * GateLocker calls Init with the gate, then subscribes OnAnimationEvent to its animator, so the
 * clips decide the timing. When GateLocker jumps a clip to its end it sets Muted around the jump
 * and sets the arrow's scale itself.
 */
using Engine;
using Engine.Effects;
using Engine.Tweening;

namespace Tintora.Board.ExitGates.States;

/// <summary>What the lock's clips call: the open and close bursts and the gate arrow growing or shrinking.</summary>
public sealed class GateLockerParticlePlayer : Component
{
    /// <summary>
    /// These four strings are matched exactly against the event name, so a clip must raise the same
    /// text.
    /// </summary>
    public const string PlayOpenParticlesEvent = "PlayOpenParticles";
    public const string PlayCloseParticlesEvent = "PlayCloseParticles";
    public const string ScaleArrowUpEvent = "ScaleArrowUp";
    public const string ScaleArrowDownEvent = "ScaleArrowDown";

    private ParticleSystem[] _openParticles = [];
    private ParticleSystem? _closeParticles;
    private ExitGate? _exitGate;

    /// <summary>While set, clip events do nothing (a clip shown at its last frame at build).</summary>
    public bool Muted { get; set; }

    /// <summary>Template set-up.</summary>
    public void Bind(ParticleSystem[] openParticles, ParticleSystem? closeParticles)
    {
        _openParticles = openParticles ?? throw new ArgumentNullException(nameof(openParticles));
        _closeParticles = closeParticles;
    }

    public void Init(ExitGate exitGate) => _exitGate = exitGate;

    public void OnAnimationEvent(string name)
    {
        if (Muted)
        {
            return;
        }
        // A name outside these four falls through and does nothing.
        switch (name)
        {
            case PlayOpenParticlesEvent: PlayOpenParticles(); break;
            case PlayCloseParticlesEvent: PlayCloseParticles(); break;
            case ScaleArrowUpEvent: ScaleArrowUp(); break;
            case ScaleArrowDownEvent: ScaleArrowDown(); break;
        }
    }

    public void PlayOpenParticles()
    {
        foreach (var particles in _openParticles)
        {
            particles.Play();
        }
    }

    public void PlayCloseParticles() => _closeParticles?.Play();

    public void ScaleArrowUp() => ScaleArrow(1f);

    public void ScaleArrowDown() => ScaleArrow(0f);

    private void ScaleArrow(float scale)
    {
        // The arrow is read from the gate at each call rather than kept from Init; with no gate or
        // no arrow the event has no effect.
        if (_exitGate?.Arrow is { } arrow)
        {
            // Takes 0.1 seconds from the arrow's present scale, and the link ties the tween to the
            // arrow's lifetime.
            arrow.Transform.TweenScale(scale, 0.1f).SetLink(arrow);
        }
    }
}
