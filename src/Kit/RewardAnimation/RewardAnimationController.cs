using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Rewards;

namespace QVKit.RewardAnimation;

/// <summary>
/// A screen's reward flights. Screens call it directly for their own rewards; the reward animation system plays
/// requests on the one of the topmost screen. A counter that is not always visible slides in for a coin flight and
/// out again 2 s later. Main thread.
/// </summary>
public sealed class RewardAnimationController : Component
{
    public const float CounterSlideDuration = 0.3f;
    public const float CounterStayTime = 2f;

    /// <summary>Seconds the booster icons of a reward wait before they fly, after the coins and stars.</summary>
    public const float BoosterStartDelay = 1.6f;

    private Vector2 _inScreenPos;
    private Vector2 _outScreenPos;
    private bool _initialized;

    /// <summary>Whether the screen's coin counter is always on screen.</summary>
    public bool IsCurrencyViewInView { get; set; } = true;

    /// <summary>How far left the counter waits off screen.</summary>
    public float CurrencyOutOffsetX { get; set; } = 500f;

    /// <summary>The coin counter's rectangle, slid in and out when it is not always visible.</summary>
    public RectTransform? CurrencyView { get; set; }

    public CurrencyAnimationController? CurrencyRewardAnimationController { get; set; }

    /// <summary>The star part: stars leave the screen's star icon for a given point.</summary>
    public StarsAnimationController? StarsRewardAnimationController { get; set; }

    /// <summary>The booster part: one icon per received booster or power-up kind.</summary>
    public BoosterAnimationView? PowerUpAnimationView { get; set; }

    public bool IsInitialized => _initialized;

    /// <summary>Once, on the owning screen's first show.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        CurrencyRewardAnimationController?.Initialize();
        StarsRewardAnimationController?.Initialize();
        PowerUpAnimationView?.Initialize();
        if (!IsCurrencyViewInView && CurrencyView is { } counter)
        {
            _inScreenPos = counter.AnchoredPosition;
            _outScreenPos = _inScreenPos - new Vector2(CurrencyOutOffsetX, 0f);
            counter.AnchoredPosition = _outScreenPos;
        }
    }

    /// <summary>Coin flight of this screen; returns its length in seconds (0 without a coin part, which still calls back).</summary>
    public float PlayCurrencyAnimation(RewardAnimationData data) => PlayCurrencyAnimation(data, null);

    public float PlayCurrencyAnimation(RewardAnimationData data, RewardAnimationConfigs? configs)
    {
        Initialize();
        if (CurrencyRewardAnimationController is not { } coins)
        {
            if (data.OnCompleteAnimationCallback is { } callback)
            {
                Tween.DelayedCall(RewardFlyPlan.CompletionSlack, callback);
            }
            return 0f;
        }
        return configs is null ? coins.PlayRewardAnimation(data) : coins.PlayRewardAnimation(data, configs);
    }

    /// <summary>Star flight of this screen; returns its length in seconds (0 without a star part, which still calls back).</summary>
    /// <summary>The coin part's flight onto an icon of the screen; 0 without a coin part.</summary>
    public float PlayCustomCurrencyAnimation(CurrencyAnimationData data) =>
        CurrencyRewardAnimationController?.PlayCustomCurrencyAnimation(data) ?? 0f;

    public float PlayStarsAnimation(RewardAnimationData data)
    {
        Initialize();
        if (StarsRewardAnimationController is not { } stars)
        {
            if (data.OnCompleteAnimationCallback is { } callback)
            {
                Tween.DelayedCall(RewardFlyPlan.CompletionSlack, callback);
            }
            return 0f;
        }
        return stars.PlayRewardAnimation(data);
    }

    /// <summary>
    /// Flies <paramref name="rewards"/> from <paramref name="position"/> (world): stars and coins at once, the booster
    /// and power-up kinds this screen animates <see cref="BoosterStartDelay"/> later; other kinds have no flight here.
    /// </summary>
    public void PlayRewardsAnimation(IReadOnlyList<GameReward> rewards, Vector3 position)
    {
        Initialize();
        var boosters = new List<RewardType>();
        foreach (var reward in rewards)
        {
            switch (reward.RewardType)
            {
                case RewardType.Stars:
                    PlayStarsAnimation(new RewardAnimationData((int)reward.Amount, position, IsWorldPosition: true));
                    break;
                case RewardType.Coin:
                    if (!IsCurrencyViewInView)
                    {
                        AnimateCurrencyViewInAndOut();
                    }
                    PlayCurrencyAnimation(new RewardAnimationData((int)reward.Amount, position));
                    break;
            }
            if (PowerUpAnimationView?.ContainsReward(reward.RewardType) == true)
            {
                boosters.Add(reward.RewardType);
            }
        }
        if (boosters.Count > 0)
        {
            PowerUpAnimationView!.PlayBoostersAnimation(new MultipleRewardAnimationData(boosters,
                new AnimationData(SourceViewType.Market, position, BoosterStartDelay)));
        }
    }

    private void AnimateCurrencyViewInAndOut()
    {
        if (CurrencyView is not { } counter)
        {
            return;
        }
        Tween.Kill(counter);
        Tween.To(() => counter.AnchoredPosition, v => counter.AnchoredPosition = v, _inScreenPos, CounterSlideDuration)
            .SetEase(Ease.OutBack).SetId(counter);
        Tween.DelayedCall(CounterStayTime, () =>
            Tween.To(() => counter.AnchoredPosition, v => counter.AnchoredPosition = v, _outScreenPos, CounterSlideDuration)
                .SetEase(Ease.InBack).SetId(counter), ignoreTimeScale: true).SetId(counter);
    }
}
