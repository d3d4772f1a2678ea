using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Icons;
using QVKit.Currency;
using QVKit.Frame;

namespace QVKit.RewardAnimation;

/// <summary>
/// Flies coins from a start point into a screen's coin icon. At most <see cref="RewardAnimationData.MaxCoins"/>
/// copies fly and share the count; each arrival swells the icon and adds its share to the wallet's top coin counter
/// of the moment the request started. Main thread; timed by the tween engine's normal update.
/// </summary>
public sealed class CurrencyAnimationController : Component
{
    private const int MaxIdle = 10;
    private const float Spin = 360f;

    private readonly List<RewardAnimationObject> _idle = [];
    private Vector3 _initialScale = Vector3.One;
    private bool _initialized;

    /// <summary>The icon the coins land on (the counter's coin).</summary>
    public RectTransform? RewardTransform { get; set; }

    /// <summary>The layer the coins fly in; it should cover the screen.</summary>
    public RectTransform? RewardsContainer { get; set; }

    public RewardAnimationConfigs Configs { get; set; } = new();

    /// <summary>The icon the copies show.</summary>
    public IconKind Icon { get; set; } = IconKind.Coin;

    public float CopySize { get; set; } = 96f;

    /// <summary>Where scatter offsets come from.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Each arrival's share, after the counter took it.</summary>
    public event Action<int>? Arrived;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _initialScale = RewardTransform?.LocalScale ?? Vector3.One;
    }

    /// <summary>Plays a coin fly with this controller's own timings.</summary>
    public float PlayRewardAnimation(RewardAnimationData data) => PlayRewardAnimation(data, Configs);

    /// <summary>Plays a coin fly and returns its length in seconds; the completion callback comes 0.4 s after that.</summary>
    public float PlayRewardAnimation(RewardAnimationData data, RewardAnimationConfigs configs)
    {
        Initialize();
        var counter = TopCounter();
        var plan = RewardFlyPlan.For(data.Count, data.MaxCoins);
        var duration = data.IsBunchAnimation ? configs.RewardMoveBunchAnimationDuration : configs.RewardMoveAnimationDuration;
        var target = ToLayer(RewardTransform?.Position ?? Vector3.Zero);
        var start = ToLayer(data.StartPos);
        var arrived = 0;
        for (var i = 0; i < plan.Objects; i++)
        {
            var copy = Take();
            copy.LocalPosition = start;
            copy.PlayAnimation(target, duration, null, configs.RewardMoveInBetweenDelay * i, configs.RewardBunchSpreadDuration,
                configs.RewardBunchSpreadDistance, configs.RewardBunchSpreadDelay, Spin, () =>
                {
                    var share = plan.ShareOf(arrived++);
                    Punch(configs);
                    counter?.UpdateCurrency(share);
                    Arrived?.Invoke(share);
                    Return(copy);
                }, Random);
        }
        var callback = data.OnCompleteAnimationCallback;
        if (callback is not null)
        {
            Tween.DelayedCall(plan.CompletionTime(duration, configs.RewardMoveInBetweenDelay), callback);
        }
        return plan.Length(duration, configs.RewardMoveInBetweenDelay);
    }

    /// <summary>Stops every flight in the air (their shares are not added).</summary>
    public void StopAll()
    {
        if (RewardsContainer is null)
        {
            return;
        }
        foreach (var copy in RewardsContainer.SceneObject.GetComponentsInChildren<RewardAnimationObject>(includeInactive: true))
        {
            copy.Stop();
        }
    }

    private static CurrencyView? TopCounter() =>
        QVKit.Frame.Configs.IsInstalled ? QVKit.Frame.Configs.SystemConfigs.CurrencySystem.CurrencyViewOnTop(CurrencyType.Coin) : null;

    private Vector2 ToLayer(Vector3 world)
    {
        var local = RewardsContainer?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    private void Punch(RewardAnimationConfigs configs)
    {
        if (RewardTransform is not { } icon)
        {
            return;
        }
        var half = configs.RewardIconScaleAnimationDuration;
        icon.KillTweens();
        icon.LocalScale = _initialScale;
        icon.TweenScale(_initialScale * configs.RewardIconScaleFactor, half);
        icon.TweenScale(_initialScale, half).SetDelay(half);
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
