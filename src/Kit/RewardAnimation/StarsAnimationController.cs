using System.Numerics;
using QVKit.UICommon.Icons;

namespace QVKit.RewardAnimation;

/// <summary>
/// Flies stars out of a screen's star icon to a given point (a star gate, a reward slot). At most
/// <see cref="MaxStars"/> stars fly and share the count; each arrival swells the icon and reports its share. The
/// request's <see cref="RewardAnimationData.StartPos"/> is the destination: a world position when
/// <see cref="RewardAnimationData.IsWorldPosition"/> holds, else a point in the fly layer's own space. Main thread;
/// timed by the tween engine's normal update.
/// </summary>
public sealed class StarsAnimationController : RewardFlyController
{
    /// <summary>Most stars in the air for one request, whatever the request's own limit says.</summary>
    public const int MaxStars = 10;

    private bool _initialized;

    public StarsAnimationController()
        : base(IconKind.StarFull)
    {
    }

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
        // Only the bunch form flies; a star of the other form stays where it was placed.
        return Fly(plan, origin, target, duration, configs, share =>
        {
            data.OnStepComplete?.Invoke();
            data.OnSingleSequenceComplete?.Invoke(share);
        }, data.OnCompleteAnimationCallback, launch: data.IsBunchAnimation);
    }
}
