using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Icons;

namespace QVKit.RewardAnimation;

/// <summary>
/// What the coin and star flights share: the copies in the fly layer (reused, at most ten kept idle), one request's
/// copies flown from a point to a point a step apart, and the punch of the screen's icon at each arrival. Main
/// thread; timed by the tween engine's normal update.
/// </summary>
public abstract class RewardFlyController : Component
{
    private const int MaxIdle = 10;
    private const float Spin = 360f;

    private readonly List<RewardAnimationObject> _idle = [];

    protected RewardFlyController(IconKind icon) => Icon = icon;

    /// <summary>The screen's icon the copies fly from or land on; it swells at each arrival.</summary>
    public RectTransform? RewardTransform { get; set; }

    /// <summary>The layer the copies fly in; it should cover the screen.</summary>
    public RectTransform? RewardsContainer { get; set; }

    public RewardAnimationConfigs Configs { get; set; } = new();

    /// <summary>The icon the copies show.</summary>
    public IconKind Icon { get; set; }

    public float CopySize { get; set; } = 96f;

    /// <summary>Where scatter offsets come from.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The scale the icon rests at between punches.</summary>
    protected Vector3 IconRestScale { get; set; } = Vector3.One;

    /// <summary>
    /// Flies the plan's copies from <paramref name="from"/> to <paramref name="to"/> (fly-layer space), each a step
    /// after the one before; an arrival punches the icon and hands <paramref name="onArrival"/> its share. Without
    /// <paramref name="launch"/> the copies are only placed. Returns the flight's length; <paramref name="onComplete"/>
    /// comes 0.4 s after that.
    /// </summary>
    protected float Fly(RewardFlyPlan plan, Vector2 from, Vector2 to, float duration, RewardAnimationConfigs configs, Action<int> onArrival,
        Action? onComplete, bool launch = true)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(onArrival);
        var arrived = 0;
        for (var i = 0; i < plan.Objects; i++)
        {
            var copy = Take();
            copy.LocalPosition = from;
            if (!launch)
            {
                continue;
            }
            copy.PlayAnimation(to, duration, null, configs.RewardMoveInBetweenDelay * i, configs.RewardBunchSpreadDuration,
                configs.RewardBunchSpreadDistance, configs.RewardBunchSpreadDelay, Spin, () =>
                {
                    var share = plan.ShareOf(arrived++);
                    Punch(configs);
                    onArrival(share);
                    Return(copy);
                }, Random);
        }
        if (onComplete is not null)
        {
            Tween.DelayedCall(plan.CompletionTime(duration, configs.RewardMoveInBetweenDelay), onComplete);
        }
        return plan.Length(duration, configs.RewardMoveInBetweenDelay);
    }

    protected Vector2 ToLayer(Vector3 world)
    {
        var local = RewardsContainer?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The icon restarts from its rest scale, so a punch never compounds a half-finished one.</summary>
    private void Punch(RewardAnimationConfigs configs)
    {
        if (RewardTransform is not { } icon)
        {
            return;
        }
        var half = configs.RewardIconScaleAnimationDuration;
        icon.KillTweens();
        icon.LocalScale = IconRestScale;
        icon.TweenScale(IconRestScale * configs.RewardIconScaleFactor, half);
        icon.TweenScale(IconRestScale, half).SetDelay(half);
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
