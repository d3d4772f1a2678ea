/*
 * Plays the magnet booster's effect by setting a clip going and letting its two animation events
 * drive the rest. Create builds the object switched off; PlayBoosterProduction stores the blocks
 * and the completion callback, then triggers the clip. OnAnimationAboutToComplete starts the pull
 * and reports completion once it is over, and OnAnimationComplete switches the model off. The
 * stored blocks and callback are what the steps share, so a play must be set up before its events
 * arrive.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace QVKit.Boosters.Effects;

/// <summary>
/// The magnet's visual: lowers over the board and, at the impact keyframe, pulls the affected blocks in one by one;
/// when the last has arrived the clip ends, the service completes and the pulled blocks hide 0.5 s later.
/// </summary>
public sealed class MagnetProductionObject : BaseBoosterProductionObject<MagnetApplicationData>, IAnimationEventHandler
{
    /// <summary>The modelled magnet is 37 units wide.</summary>
    public const float ModelSize = 37f;
    public const float HideDelay = 0.5f;
    /// <summary>
    /// Shortest pause, in seconds, before a lifted block is pulled; AttractRandomDelay can only
    /// lengthen it.
    /// </summary>
    public const float MinAttractDelay = 0.15f;

    private SceneObject? _magnet;
    private StateAnimator? _animator;
    private AnimationEvents? _onMagnatise;
    /// <summary>
    /// Held from the start of a play until the last block arrives, then cleared before it is
    /// called.
    /// </summary>
    private Action? _onComplete;
    /// <summary>
    /// Entries may be null or lose their scene object during the effect, so each use checks first.
    /// </summary>
    private Transform?[] _affectedTransforms = [];

    public MagnetViewConfig Configs { get; set; } = new();

    public SceneObject? Magnet => _magnet;

    public static MagnetProductionObject Create()
    {
        var root = new SceneObject(nameof(MagnetProductionObject));
        var production = root.AddComponent<MagnetProductionObject>();
        (production._magnet, production._animator) = BoosterModels.Magnet(root.Transform);
        production._onMagnatise = AnimationEvents.On(production._magnet, production._animator, production);
        root.SetActive(false);
        return production;
    }

    public override void PlayBoosterProduction(MagnetApplicationData data, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Only the impact's X is followed: the height stays as it was and Z returns to 0.
        Transform.Position = new Vector3(data.ImpactPosition.X, Transform.Position.Y, 0f);
        // Dividing by the model's width makes the multiplier the final width: 74 / 37 gives a
        // scale of 2.
        Transform.LocalScale = new Vector3(data.BoosterSizeMultiplier / ModelSize);
        _affectedTransforms = data.AffectedObjects ?? [];
        _onComplete = onComplete;
        // OnAnimationComplete switches off both the root and the model, so both come back on
        // before the clip is triggered.
        SceneObject.SetActive(true);
        _magnet?.SetActive(true);
        _onMagnatise?.Initialize(this);
        _animator?.SetTrigger(BoosterClips.Play);
    }

    public void OnAnimationAboutToComplete()
    {
        // The closures below keep this array, so a later play that replaces the field can't change
        // which blocks get hidden.
        var affected = _affectedTransforms;
        AttractBlocks(affected, () =>
        {
            _animator?.SetTrigger(BoosterClips.End);
            var complete = _onComplete;
            // Cleared before the call, so a callback that starts another play doesn't have its new
            // callback wiped.
            _onComplete = null;
            complete?.Invoke();
            foreach (var block in affected)
            {
                if (block is not null && block.SceneObject)
                {
                    // Runs on unscaled time, so a slowed or stopped game clock doesn't hold it up.
                    // The block is checked again inside because it may be destroyed during the
                    // delay.
                    Tween.DelayedCall(HideDelay, () =>
                    {
                        if (block.SceneObject)
                        {
                            block.SceneObject.SetActive(false);
                        }
                    }, ignoreTimeScale: true);
                }
            }
        });
    }

    public void OnAnimationComplete()
    {
        _magnet?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Pulls every block to the magnet in a random order; <paramref name="callback"/> runs when the last arrives.</summary>
    public void AttractBlocks(Transform?[] blocks, Action callback)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ArgumentNullException.ThrowIfNull(callback);
        // Counts null entries too; the loop takes them off again. With three entries and one null,
        // left goes from 3 to 2 in the loop and two arrivals bring it to 0.
        var left = blocks.Length;
        var done = false;
        void Arrived()
        {
            left--;
            if (left <= 0 && !done)
            {
                done = true;
                callback();
            }
        }
        var random = Random.Shared;
        // One random key per block, sorted, gives a shuffled list; nulls travel along and are
        // dropped in the loop.
        var order = blocks.Select(b => (Block: b, Key: random.NextDouble())).OrderBy(e => e.Key).Select(e => e.Block).ToList();
        var target = (_magnet?.Transform.Position ?? Transform.Position) + new Vector3(0f, 0.5f, 0f);
        var c = Configs;
        foreach (var block in order)
        {
            if (block is null || !block.SceneObject)
            {
                left--;
                continue;
            }
            // With the default 0.3 the pause lies between 0.15 and 0.3 s; a setting under 0.15
            // gives exactly 0.15, since Max stops the range turning negative.
            var pause = MinAttractDelay + random.NextSingle() * MathF.Max(0f, c.AttractRandomDelay - MinAttractDelay);
            var a = random.NextSingle() * 10f;
            var b = random.NextSingle() * 10f;
            var spin = random.NextSingle() * 10f - 5f;
            var s = c.AttractSpreadRange;
            // X and Z scatter by up to s either way, Y by half of that: 0.5 gives ±0.5 and ±0.25.
            var spread = new Vector3((random.NextSingle() * 2f - 1f) * s, (random.NextSingle() - 0.5f) * s, (random.NextSingle() * 2f - 1f) * s);
            var scale = block.LocalScale;
            var sequence = Tween.Sequence();
            sequence.Append(block.TweenShakeRotation(c.BlockWobbleDuration, c.BlockWobbleStrength, 10, 90f, true));
            sequence.Append(block.TweenLocalMoveY(block.Position.Y + c.FloatHeight, c.FloatDuration).SetEase(c.FloatEase));
            sequence.Append(block.TweenShakePosition(c.JitterDuration, c.JitterStrength, c.JitterVibrato, 90f, false));
            sequence.AppendInterval(pause);
            // The move, the shrink and the turn run together. With the defaults a block arrives
            // after 0.2 + 0.5 + 0.5 + pause + 0.5, so 1.85 to 2 s.
            sequence.Append(block.TweenMove(target + spread, c.AttractDuration).SetEase(c.AttractEase));
            sequence.Join(block.TweenScale(scale * 0.35f, c.AttractDuration).SetEase(c.ScaleEase));
            sequence.Join(block.TweenLocalRotate(new Vector3(a, b, spin), c.AttractDuration));
            var pulled = block;
            sequence.OnComplete(() =>
            {
                // Parenting makes the block follow the magnet from here on. The arrival is counted
                // even if the block is gone, otherwise the callback would never run.
                if (pulled.SceneObject && _magnet is { } magnet)
                {
                    pulled.SetParent(magnet.Transform);
                }
                Arrived();
            });
        }
        // Covers an empty array or one with no usable block, where no sequence exists to report an
        // arrival.
        if (left <= 0 && !done)
        {
            done = true;
            callback();
        }
    }
}

/// <summary>The magnet's pull tuning.</summary>
public sealed class MagnetViewConfig
{
    public float AttractRandomDelay { get; set; } = 0.3f;

    public float AttractDuration { get; set; } = 0.5f;

    public Ease AttractEase { get; set; } = Ease.InOutQuad;

    public Ease ScaleEase { get; set; } = Ease.InOutQuad;

    public float BlockWobbleDuration { get; set; } = 0.2f;

    public Vector3 BlockWobbleStrength { get; set; } = new(5f);

    public float FloatHeight { get; set; } = 0.5f;

    public float FloatDuration { get; set; } = 0.5f;

    public Ease FloatEase { get; set; } = Ease.InOutSine;

    public float JitterDuration { get; set; } = 0.5f;

    public float JitterStrength { get; set; } = 0.1f;

    public int JitterVibrato { get; set; } = 20;

    public float AttractSpreadRange { get; set; } = 0.5f;
}
