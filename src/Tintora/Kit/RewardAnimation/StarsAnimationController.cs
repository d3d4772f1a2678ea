using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Icons;

namespace QVKit.RewardAnimation;

/// <summary>
/// Flies stars out of a screen's star icon to a given point (a star gate, a reward slot). At most
/// <see cref="MaxStars"/> stars fly and share the count; each arrival swells the icon and reports its share. The
/// request's <see cref="RewardAnimationData.StartPos"/> is the destination: a world position when
/// <see cref="RewardAnimationData.IsWorldPosition"/> holds, else a point in the fly layer's own space. Main thread;
/// timed by the tween engine's normal update.
/// </summary>
public sealed class StarsAnimationController : Component
{
    /// <summary>Most stars in the air for one request, whatever the request's own limit says.</summary>
    public const int MaxStars = 10;

    private const int MaxIdle = 10;
    private const float Spin = 360f;

    private readonly List<RewardAnimationObject> _idle = [];
    private bool _initialized;

    /// <summary>The star icon the stars leave from (the screen's star counter).</summary>
    public RectTransform? RewardTransform { get; set; }

    /// <summary>The layer the stars fly in; it should cover the screen.</summary>
    public RectTransform? RewardsContainer { get; set; }

    public RewardAnimationConfigs Configs { get; set; } = new();

    public IconKind Icon { get; set; } = IconKind.StarFull;

    public float CopySize { get; set; } = 96f;

    /// <summary>Where scatter offsets come from.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void Initialize() => _initialized = true;

    public bool IsInitialized => _initialized;

    /// <summary>Plays a star fly and returns its length in seconds; the completion callback comes 0.4 s after that.</summary>
    public float PlayRewardAnimation(RewardAnimationData data)
    {
        Initialize();
        var configs = Configs;
        var plan = RewardFlyPlan.For(data.Count, MaxStars);
        var duration = data.IsBunchAnimation ? configs.RewardMoveBunchAnimationDuration : configs.RewardMoveAnimationDuration;
        var origin = ToLayer(RewardTransform?.Position ?? Vector3.Zero);
        var target = data.IsWorldPosition ? ToLayer(data.StartPos) : new Vector2(data.StartPos.X, data.StartPos.Y);
        var arrived = 0;
        for (var i = 0; i < plan.Objects; i++)
        {
            var copy = Take();
            copy.LocalPosition = origin;
            if (!data.IsBunchAnimation)
            {
                // Only the bunch form flies; a star of the other form stays where it was placed.
                continue;
            }
            copy.PlayAnimation(target, duration, null, configs.RewardMoveInBetweenDelay * i, configs.RewardBunchSpreadDuration,
                configs.RewardBunchSpreadDistance, configs.RewardBunchSpreadDelay, Spin, () =>
                {
                    var share = plan.ShareOf(arrived++);
                    Punch(configs);
                    data.OnStepComplete?.Invoke();
                    data.OnSingleSequenceComplete?.Invoke(share);
                    Return(copy);
                }, Random);
        }
        if (data.OnCompleteAnimationCallback is { } callback)
        {
            Tween.DelayedCall(plan.CompletionTime(duration, configs.RewardMoveInBetweenDelay), callback);
        }
        return plan.Length(duration, configs.RewardMoveInBetweenDelay);
    }

    private Vector2 ToLayer(Vector3 world)
    {
        var local = RewardsContainer?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The star icon rests at scale 1, so a punch never compounds a half-finished one.</summary>
    private void Punch(RewardAnimationConfigs configs)
    {
        if (RewardTransform is not { } icon)
        {
            return;
        }
        var half = configs.RewardIconScaleAnimationDuration;
        icon.KillTweens();
        icon.LocalScale = Vector3.One;
        icon.TweenScale(Vector3.One * configs.RewardIconScaleFactor, half);
        icon.TweenScale(Vector3.One, half).SetDelay(half);
    }

    private RewardAnimationObject Take()
    {
        if (_idle.Count > 0)
        {
            var last = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            last.SceneObject.SetActive(true);
            return last;
        }
        return RewardAnimationCopies.Build(RewardsContainer ?? (RectTransform)Transform, Icon, CopySize);
    }

    private void Return(RewardAnimationObject copy)
    {
        if (_idle.Count >= MaxIdle)
        {
            SceneObject.Destroy(copy.SceneObject);
            return;
        }
        copy.SceneObject.SetActive(false);
        _idle.Add(copy);
    }
}
