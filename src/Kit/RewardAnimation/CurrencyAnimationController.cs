using System.Numerics;
using QVKit.UICommon.Icons;
using QVKit.Currency;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.RewardAnimation;

/// <summary>
/// Flies coins from a start point into a screen's coin icon. At most <see cref="RewardAnimationData.MaxCoins"/>
/// copies fly and share the count; each arrival swells the icon and adds its share to the wallet's top coin counter
/// of the moment the request started. A bunch flies with the coin layer moved under the animation container for
/// <see cref="ReparentWait"/> seconds, so coins asked of a screen under a popup (the home under the piggy's screen)
/// fly over it. Main thread; timed by the tween engine's normal update.
/// </summary>
public sealed class CurrencyAnimationController : RewardFlyController
{
    private bool _initialized;

    public CurrencyAnimationController()
        : base(IconKind.Coin)
    {
    }

    /// <summary>Seconds the coin layer stays under the animation container after a bunch starts.</summary>
    public const float ReparentWait = 3f;

    private Transform? _defaultContainer;
    private TweenHandle? _reparentBack;

    /// <summary>
    /// Where the coin layer flies a bunch: by default the root of its canvas, as its last child, above every view.
    /// </summary>
    public Transform? AnimationContainer { get; set; }

    /// <summary>Most coins a custom flight sends.</summary>
    public const int CustomFlightMaxCoins = 5;

    /// <summary>Each arrival's share, after the counter took it.</summary>
    public event Action<int>? Arrived;

    /// <summary>Each arrival's share of a custom flight.</summary>
    public event Action<int>? CustomArrived;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        IconRestScale = RewardTransform?.LocalScale ?? Vector3.One;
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
        if (data.IsBunchAnimation)
        {
            LiftLayer();
        }
        var target = ToLayer(RewardTransform?.Position ?? Vector3.Zero);
        var start = ToLayer(data.StartPos);
        return Fly(plan, start, target, duration, configs, share =>
        {
            counter?.UpdateCurrency(share);
            Arrived?.Invoke(share);
        }, data.OnCompleteAnimationCallback, bunch: data.IsBunchAnimation);
    }

    /// <summary>
    /// Flies at most five coins into the screen's own <see cref="CurrencyAnimationData.RewardContainerTransform"/>,
    /// swelling its icon and splashing at each arrival; no counter is updated. Returns the flight's length.
    /// </summary>
    public float PlayCustomCurrencyAnimation(CurrencyAnimationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var layer = data.RewardContainerTransform;
        var plan = RewardFlyPlan.For(data.Amount, CustomFlightMaxCoins);
        var start = layer.InverseTransformPoint(data.StartPosition);
        // A pool of its own under the screen's layer, as the layer may go with the screen.
        var idle = new List<RewardAnimationObject>();
        return FlyIn(layer, idle, data.RewardTransform, data.RewardTransform.LocalScale, plan, new Vector2(start.X, start.Y), Vector2.Zero,
            Configs.RewardMoveBunchAnimationDuration, Configs, share =>
            {
                data.SplashParticle?.Play();
                CustomArrived?.Invoke(share);
            }, null);
    }

    /// <summary>
    /// Moves the coin layer, stretched, under the animation container and back under its own parent
    /// <see cref="ReparentWait"/> seconds after the last bunch began; the flights in the air keep their places, as
    /// both parents cover the screen.
    /// </summary>
    private void LiftLayer()
    {
        if (RewardsContainer is not { } layer || (AnimationContainer ?? layer.Root) is not { } lifted || ReferenceEquals(lifted, layer))
        {
            return;
        }
        if (!ReferenceEquals(layer.Parent, lifted))
        {
            _defaultContainer = layer.Parent;
            Reparent(layer, lifted);
        }
        _reparentBack?.Kill();
        _reparentBack = Tween.DelayedCall(ReparentWait, () =>
        {
            _reparentBack = null;
            if (_defaultContainer is { SceneObject.IsDestroyed: false } home)
            {
                Reparent(layer, home);
            }
            else
            {
                SceneObject.Destroy(layer.SceneObject);
            }
        }).SetLink(layer.SceneObject);
    }

    private static void Reparent(RectTransform layer, Transform parent)
    {
        layer.SetParent(parent, worldPositionStays: false);
        layer.Stretch();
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
}
