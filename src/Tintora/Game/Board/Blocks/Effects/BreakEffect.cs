/*
 * Throws the child pieces of a lock apart with physics while their alpha and scale run down. Awake
 * reads the tuning and collects bodies, renderers and particle systems; Burst collects again only
 * when it finds no bodies and no renderers. Burst holds the pieces still and resets their look,
 * then starts two routines side by side: one fades the pieces in, the other frees, pushes, fades
 * out and shrinks each piece. Subclasses change the push, the fade-in values or the warning's name
 * through the virtual members.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Frame;

namespace Tintora.Board.Blocks.Effects;

/// <summary>
/// The burst of a lock that opened: its loose pieces are thrown apart, fade and shrink away. Piece i pairs rigid
/// body i with renderer i; every third piece plays the next particle system of the root's children.
/// </summary>
public class BreakEffect : Component
{
    private readonly List<RigidBody> _rigidbodies = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<ParticleSystem> _breakParticles = [];
    private BlockSystemConfigs _configs = new();
    private Routine? _burstRoutine;
    /// <summary>
    /// Limits the mismatch warning to one per component, however often it bursts.
    /// </summary>
    private bool _hasLoggedPieceArrayMismatch;

    /// <summary>Draws uniform numbers for the throw; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<ParticleSystem> BreakParticles => _breakParticles;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>The kind named in the warning about unpaired pieces.</summary>
    protected virtual string MismatchName => nameof(BreakEffect);

    /// <summary>Throws the pieces from wherever they are; a second burst stops the first.</summary>
    public void Burst()
    {
        SetActive(true);
        if (_rigidbodies.Count == 0 && _renderers.Count == 0)
        {
            Collect();
        }
        if (_rigidbodies.Count != _renderers.Count && !_hasLoggedPieceArrayMismatch)
        {
            _hasLoggedPieceArrayMismatch = true;
            Log.Warning($"{MismatchName} '{Name}' has {_rigidbodies.Count} rigidbodies and {_renderers.Count} renderers. " +
                "Using the available components only to avoid an out-of-range exception.");
        }
        // Bodies stay kinematic until BurstPieces frees them one by one, so physics cannot move a
        // piece before its own push.
        foreach (var body in _rigidbodies)
        {
            body.IsKinematic = true;
        }
        foreach (var renderer in _renderers)
        {
            // The alpha is set here directly, so an override of FadeInValues with another From
            // takes effect only once its fade routine runs.
            SetFade(renderer, _configs.IceBreakInitialFade);
            renderer.Overrides.CullMode = CullMode.Front;
        }
        if (_burstRoutine is not null)
        {
            StopRoutine(_burstRoutine);
        }
        StartRoutine(FadeIn());
        _burstRoutine = StartRoutine(BurstPieces());
    }

    protected override void Awake()
    {
        // Without installed configs the default instance from the field stays in use, so the
        // tuning is never null.
        _configs = Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : _configs;
        Collect();
    }

    /// <summary>An explosion impulse at the piece, then the torque.</summary>
    protected virtual void AddForceToPieces(RigidBody body, Vector3 torque, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(body);
        // The vector packs three separate settings, passed out of order: Y first, X after the
        // position, then Z.
        var force = _configs.IceBreakMaxForce;
        body.AddExplosionForce(force.Y, position, force.X, force.Z, ForceMode.Impulse);
        body.AddTorque(torque, ForceMode.Impulse);
    }

    private void Collect()
    {
        // Clearing first lets a repeated call rebuild the lists without duplicates. Particle
        // systems come from direct children only, in child order, which is the order they play in.
        _rigidbodies.Clear();
        _renderers.Clear();
        _breakParticles.Clear();
        _rigidbodies.AddRange(SceneObject.GetComponentsInChildren<RigidBody>(true));
        _renderers.AddRange(SceneObject.GetComponentsInChildren<MeshRenderer>(true));
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } system)
            {
                _breakParticles.Add(system);
            }
        }
    }

    /// <summary>The fade every piece runs as the burst starts; the glass of a locked box has its own.</summary>
    protected virtual (float From, float To, float Duration) FadeInValues(BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        return (configs.IceBreakInitialFade, configs.IceBreakFinalFade, configs.IceBreakFadeDuration);
    }

    private IEnumerator FadeIn()
    {
        var (from, to, duration) = FadeInValues(_configs);
        foreach (var renderer in _renderers)
        {
            // The fades run in parallel, one routine per renderer. The wait below does not hold
            // back the throw, which Burst starts separately.
            StartRoutine(Fade(renderer, from, to, 0f, duration));
        }
        yield return new WaitForSeconds(duration);
    }

    private IEnumerator BurstPieces()
    {
        var particle = 0;
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            // With seven pieces and two systems, pieces 0 and 3 play systems 0 and 1, and piece 6
            // plays none.
            if (i % 3 == 0 && particle < _breakParticles.Count)
            {
                _breakParticles[particle++].Play();
            }
            var (min, max) = (_configs.IceBreakMinBreakPosition, _configs.IceBreakMaxBreakPosition);
            var dx = Between(min.X, max.X);
            var dz = Between(min.Z, max.Z);
            var (tMin, tMax) = (_configs.IceBreakMinTorque, _configs.IceBreakMaxTorque);
            var torque = new Vector3(Between(tMin.X, tMax.X), Between(tMin.Y, tMax.Y), Between(tMin.Z, tMax.Z));
            // A body past the last renderer is still thrown and shrunk, only without culling and
            // fade changes.
            var renderer = i < _renderers.Count ? _renderers[i] : null;
            if (renderer is not null)
            {
                renderer.Overrides.CullMode = CullMode.Off;
            }
            var body = _rigidbodies[i];
            body.IsKinematic = false;
            // The offset has no height, so the push starts level with the piece and its direction
            // varies only with the random x and z.
            AddForceToPieces(body, torque, body.Transform.Position + new Vector3(dx, 0f, dz));
            if (renderer is not null)
            {
                // The fade-out waits 0.5 seconds and ends at 0.75. A fade-in longer than that wait
                // would still be writing the same alpha, so keep its duration below it.
                StartRoutine(Fade(renderer, 0.85f, 0f, 0.5f, 0.25f));
            }
            Tween.Sequence().SetLink(SceneObject).AppendInterval(_configs.IceBreakScaleDelay)
                .Append(body.Transform.TweenScale(0.01f, _configs.IceBreakScaleDuration));
        }
        // The only yield comes after the loop, so the whole set of pieces is thrown in one pass.
        yield return null;
    }

    private IEnumerator Fade(MeshRenderer renderer, float from, float to, float delay, float duration)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        // Halfway through a fade from 0.85 to 0 the alpha is 0.425. A duration of zero skips the
        // loop, and with it the division, and goes straight to the end value.
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            SetFade(renderer, from + Math.Clamp(elapsed / duration, 0f, 1f) * (to - from));
            yield return null;
        }
        // The loop stops before writing the full value, so the exact end alpha is set here.
        SetFade(renderer, to);
    }

    private static void SetFade(MeshRenderer renderer, float alpha) => renderer.Overrides.Alpha = alpha;

    /// <summary>
    /// Scales a draw from 0 to 1 onto the range: with -2 and 2, a draw of 0.25 gives -1. Equal
    /// bounds give that bound.
    /// </summary>
    private float Between(float a, float b) => a + (float)Random.NextDouble() * (b - a);
}
