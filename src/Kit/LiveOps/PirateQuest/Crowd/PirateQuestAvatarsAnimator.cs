using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Profile;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The motions of the quest's avatar widgets as tween sequences: the hop to a stone, the fall into the water, the
/// greeting wave and the two dances. Killing a motion never runs its completion.
/// </summary>
public sealed partial class PirateQuestAvatarsAnimator
{
    /// <summary>
    /// Canvas units per unit of jump power: the settings' powers were tuned for a world one unit of which spans about
    /// this many reference pixels, while the kit's canvas world is in reference pixels.
    /// </summary>
    public const float PowerUnit = 216f;

    private readonly PirateQuestAvatarAnimConfig _configs;
    private readonly List<Sequence> _danceSequences = [];
    private readonly List<TweenHandle> _motionSequences = [];
    private readonly List<TweenHandle> _fallSequences = [];
    private readonly List<PirateQuestUserAvatar> _dancers = [];
    private readonly List<Vector3?> _danceRestLocalPositions = [];
    private readonly List<TweenHandle> _waveTweens = [];
    private readonly float _jumpDuration;

    public PirateQuestAvatarsAnimator(PirateQuestAvatarAnimConfig configs, float jumpDuration, Random? random = null)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _jumpDuration = jumpDuration;
        Random = random ?? Random.Shared;
    }

    public Random Random { get; set; }

    public IReadOnlyList<PirateQuestUserAvatar> Dancers => _dancers;

    public IReadOnlyList<TweenHandle> MotionSequences => _motionSequences;

    public IReadOnlyList<Sequence> DanceSequences => _danceSequences;

    /// <summary>A delay scaled by a time scale: d / τ rounded half to even, unchanged for τ of 1 or a non-positive value.</summary>
    public static int ScaleHopDelay(int milliseconds, float timeScale)
    {
        if (milliseconds <= 0 || timeScale <= 0f || IsOne(timeScale))
        {
            return milliseconds;
        }
        var scaled = Math.Round(milliseconds / (double)timeScale, MidpointRounding.ToEven);
        return scaled < 0 || scaled > int.MaxValue ? 0 : (int)scaled;
    }

    /// <summary>The hop to <paramref name="dropPosition"/> (world): squash, arc with lean and stretch, settle, landing wobble.</summary>
    public Sequence PlayJump(Transform avatarTransform, Transform profileTransform, Vector3 dropPosition, PirateQuestDirection direction,
        float duration, float timeScale, float power, bool inLocalSpace)
    {
        ArgumentNullException.ThrowIfNull(avatarTransform);
        ArgumentNullException.ThrowIfNull(profileTransform);
        if (duration <= 0f)
        {
            duration = _jumpDuration;
        }
        if (power <= 0f)
        {
            power = _configs.JumpPower;
        }
        Tweener arc;
        if (inLocalSpace && avatarTransform.Parent is { } parent)
        {
            var local = parent.InverseTransformPoint(dropPosition);
            var scaleY = MathF.Max(MathF.Abs(parent.LossyScale.Y), 0.01f);
            arc = avatarTransform.TweenLocalJump(local, power * PowerUnit / scaleY, 1, duration);
        }
        else
        {
            arc = avatarTransform.TweenJump(dropPosition, power * PowerUnit, 1, duration);
        }
        var c = _configs;
        var lean = direction == PirateQuestDirection.Left ? -c.InitialRotaion : c.InitialRotaion;
        var sequence = Tween.Sequence();
        sequence.Append(profileTransform.TweenScale(c.InitialScaleDown, c.InitialScaleDownDuration).SetEase(Ease.OutBack));
        sequence.Append(arc.SetEase(Ease.OutQuad));
        sequence.Join(profileTransform.TweenLocalRotate(lean, c.InitialRotaionDuration).SetEase(Ease.Linear));
        sequence.Join(profileTransform.TweenScale(c.ScaleUp, c.ScaleUpDuration).SetEase(Ease.OutBack));
        sequence.Insert(c.InitialScaleDownDuration + c.ScaleUpDuration, profileTransform.TweenScale(Vector3.One, c.DefaultScaleDuration).SetEase(Ease.OutBack));
        sequence.Insert(c.InitialRotaionDuration + c.InitialScaleDownDuration,
            profileTransform.TweenLocalRotate(Vector3.Zero, c.DefaultRotaionDuration).SetEase(Ease.Linear));
        var shakeAt = c.InitialScaleDownDuration + c.InitialRotaionDuration + c.DefaultRotaionDuration - 0.01f;
        sequence.Insert(shakeAt, profileTransform.TweenShakeRotation(c.ShakeDurationDuration, c.ShakeStrength, 0, 90f, true).SetEase(Ease.OutQuad));
        sequence.OnComplete(() => profileTransform.TweenLocalRotate(Vector3.Zero, 0.05f));
        if (!IsOne(timeScale))
        {
            sequence.TimeScale = timeScale;
        }
        return sequence;
    }

    /// <summary>
    /// The fall into the water at <paramref name="fallPoint"/>: a hop in the drowning look, the splash, the sinking and
    /// its wobble, then a rest; the widget is reset before <paramref name="completion"/> runs.
    /// </summary>
    public Sequence PlayFallAnimation(PirateQuestUserAvatar avatar, Vector3 fallPoint, Action? completion)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        avatar.ForceUpdateDrowningStickerAndFrame(avatar.AvatarId, avatar.FrameId);
        var c = _configs;
        var profile = avatar.ProfileTransform ?? avatar.Transform;
        var container = avatar.ContainerTransform ?? avatar.Transform;
        var tilt = c.FallGuysRotationX.GetRandomValue(Random);
        var sequence = Tween.Sequence();
        sequence.Append(avatar.Transform.TweenJump(fallPoint, c.JumpPower * PowerUnit, 1, _jumpDuration).SetEase(Ease.InSine)
            .OnComplete(() => avatar.SetSplashParticleState(true)));
        sequence.Join(profile.TweenLocalRotate(new Vector3(-20f, 0f, tilt), 0.2f).SetEase(Ease.Linear));
        sequence.Insert(0.05f, profile.TweenScale(c.ScaleUp, 0.25f).SetEase(Ease.OutBack));
        sequence.Insert(0.2f, profile.TweenScale(Vector3.One, 0.2f).SetEase(Ease.InBack));
        sequence.Insert(MathF.Max(0f, _jumpDuration - 0.1f), container.TweenLocalMoveY(-250f, 0.2f).SetEase(Ease.Linear));
        sequence.AppendCallback(() => avatar.SetWaterParticlesState(true));
        sequence.Append(container.TweenLocalMoveY(-700f, 1f).SetEase(Ease.InSine));
        sequence.Join(profile.TweenShakeRotation(0.5f, new Vector3(0f, 0f, 10f), 0, 90f, true).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo));
        sequence.AppendInterval(1.5f);
        sequence.OnComplete(() =>
        {
            avatar.Reset();
            completion?.Invoke();
        });
        TrackMotion(sequence);
        _fallSequences.RemoveAll(f => !f.IsActive);
        _fallSequences.Add(sequence);
        return sequence;
    }

    /// <summary>
    /// Every fall still in flight jumps to its end: the rival is in the water and hidden (or back on the stone), as
    /// when the fall ends by itself. Nothing of a fall may follow the crowd off the map.
    /// </summary>
    public void FinishFalls()
    {
        var falls = _fallSequences.ToArray();
        _fallSequences.Clear();
        foreach (var fall in falls)
        {
            fall.Complete();
        }
    }

    /// <summary>The greeting: each standing rival, last first, gets a new look and a small pulse; then the player's pop-in.</summary>
    public void PlayWaveAnimation(IReadOnlyList<PirateQuestUserAvatar> avatars, Func<int, bool> isStanding, IProfileSystem profiles,
        PirateQuestUserAvatar player)
    {
        ArgumentNullException.ThrowIfNull(avatars);
        ArgumentNullException.ThrowIfNull(profiles);
        ArgumentNullException.ThrowIfNull(player);
        KillWave();
        var c = 0;
        for (var i = avatars.Count - 1; i >= 0; i--)
        {
            if (!isStanding(i))
            {
                continue;
            }
            var avatar = avatars[i];
            avatar.ForceUpdateSticker(profiles.GetRandomProfileFromAtlas().Avatar, isPlayer: false, atlasFrame: true);
            var t = avatar.Transform;
            var scale = t.LocalScale;
            var up = t.TweenScale(scale * 1.2f, 0.13f).SetEase(Ease.OutSine).SetDelay(c * 0.025f);
            var down = t.TweenScale(scale, 0.13f).SetEase(Ease.InSine).SetDelay(c * 0.025f + 0.13f);
            _waveTweens.Add(up);
            _waveTweens.Add(down);
            c++;
        }
        player.UpdateSticker(profiles.GetUserProfileFromAtlas().Avatar, isPlayer: true);
    }

    public void KillWave()
    {
        foreach (var tween in _waveTweens)
        {
            tween.Kill();
        }
        _waveTweens.Clear();
    }

    public void TrackMotion(TweenHandle sequence) => _motionSequences.Add(sequence);

    public void KillMotion()
    {
        foreach (var sequence in _motionSequences)
        {
            sequence.Kill();
        }
        _motionSequences.Clear();
    }

    /// <summary>Ends once the longest of the still running sequences would have ended, at their own speeds.</summary>
    public static Task AwaitSequences(IEnumerable<TweenHandle>? sequences)
    {
        var longest = 0;
        foreach (var s in sequences ?? [])
        {
            if (s is null || !s.IsPlaying)
            {
                continue;
            }
            var full = s.Loops < 0 ? 0f : s.Delay + s.Duration * s.Loops;
            var speed = s.TimeScale > 0f ? s.TimeScale : 1f;
            var remaining = (int)Math.Ceiling((full - s.Elapsed) / speed * 1000f);
            longest = Math.Max(longest, remaining);
        }
        return longest <= 0 ? Task.CompletedTask : PirateQuestFrameWait.Milliseconds(longest);
    }

    private static bool IsOne(float timeScale) => MathF.Abs(timeScale - 1f) <= 0.000001f * MathF.Max(MathF.Abs(timeScale), 1f);
}
