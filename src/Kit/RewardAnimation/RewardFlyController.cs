using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Icons;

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
    /// <paramref name="launch"/> the copies are only placed. The bunch form scatters each copy and dives it in; the
    /// trajectory form sends it along a curve below the straight line, its time scaled by its distance. Returns the
    /// flight's length; <paramref name="onComplete"/> comes 0.4 s after that.
    /// </summary>
    protected float Fly(RewardFlyPlan plan, Vector2 from, Vector2 to, float duration, RewardAnimationConfigs configs, Action<int> onArrival,
        Action? onComplete, bool launch = true, bool bunch = true) =>
        FlyIn(RewardsContainer ?? (RectTransform)Transform, _idle, RewardTransform, IconRestScale, plan, from, to, duration, configs, onArrival,
            onComplete, launch, bunch);

    /// <summary>The flight of <see cref="Fly"/> in any layer, with its own idle copies and the icon it punches.</summary>
    protected float FlyIn(RectTransform layer, List<RewardAnimationObject> idle, RectTransform? icon, Vector3 iconRest, RewardFlyPlan plan,
        Vector2 from, Vector2 to, float duration, RewardAnimationConfigs configs, Action<int> onArrival, Action? onComplete, bool launch = true,
        bool bunch = true)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(onArrival);
        var arrived = 0;
        for (var i = 0; i < plan.Objects; i++)
        {
            var copy = Take(layer, idle);
            copy.LocalPosition = from;
            if (!launch)
            {
                continue;
            }
            void Arrive()
            {
                copy.SetState(false);
                var share = plan.ShareOf(arrived++);
                Punch(icon, iconRest, configs);
                onArrival(share);
                Return(copy, idle);
            }
            var delay = configs.RewardMoveInBetweenDelay * i;
            if (bunch)
            {
                copy.PlayAnimation(to, duration, null, delay, configs.RewardBunchSpreadDuration, configs.RewardBunchSpreadDistance,
                    configs.RewardBunchSpreadDelay, Spin, Arrive, Random);
            }
            else
            {
                copy.PlayRewardSequence(TrajectoryPoints(from, to), TrajectoryDuration(duration, from, to), Arrive, delay, Spin);
            }
        }
        if (onComplete is not null)
        {
            Tween.DelayedCall(plan.CompletionTime(duration, configs.RewardMoveInBetweenDelay), onComplete);
        }
        return plan.Length(duration, configs.RewardMoveInBetweenDelay);
    }

    /// <summary>The trajectory form's curve: out to the right and down from the start, in from just right of and below the target.</summary>
    public static List<Vector2> TrajectoryPoints(Vector2 from, Vector2 to) =>
        [.. QVKit.Utils.Utility.CalculateTrajectoryPoints(new Vector3(from, 0f), new Vector3(from.X + 120f, from.Y - 150f, 0f), new Vector3(to, 0f),
            new Vector3(to.X + 20f, to.Y - 50f, 0f)).Select(p => new Vector2(p.X, p.Y))];

    /// <summary>A trajectory flight takes the configured time per 10 000 units of its distance.</summary>
    public static float TrajectoryDuration(float duration, Vector2 from, Vector2 to) => duration * 0.0001f * Vector2.Distance(from, to);

    protected Vector2 ToLayer(Vector3 world)
    {
        var local = RewardsContainer?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The icon restarts from its rest scale, so a punch never compounds a half-finished one.</summary>
    private static void Punch(RectTransform? icon, Vector3 rest, RewardAnimationConfigs configs)
    {
        if (icon is null)
        {
            return;
        }
        var half = configs.RewardIconScaleAnimationDuration;
        icon.KillTweens();
        icon.LocalScale = rest;
        icon.TweenScale(rest * configs.RewardIconScaleFactor, half);
        icon.TweenScale(rest, half).SetDelay(half);
    }

    private RewardAnimationObject Take(RectTransform layer, List<RewardAnimationObject> idle)
    {
        if (idle.Count > 0)
        {
            var last = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            last.SceneObject.SetActive(true);
            return last;
        }
        return RewardAnimationCopies.Build(layer, Icon, CopySize);
    }

    private static void Return(RewardAnimationObject copy, List<RewardAnimationObject> idle)
    {
        if (idle.Count >= MaxIdle)
        {
            SceneObject.Destroy(copy.SceneObject);
            return;
        }
        copy.SceneObject.SetActive(false);
        idle.Add(copy);
    }
}
