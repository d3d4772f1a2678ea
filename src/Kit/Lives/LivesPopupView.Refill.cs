using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Lives;

public sealed partial class LivesPopupView
{
    private const float HeartStagger = 0.15f;
    private const float HeartFadeDuration = 0.2f;
    private const float PopHold = 0.25f;

    /// <summary>Coins: five hearts fly from the coin button, then the handler refills; short of coins the offers flow opens instead.</summary>
    public void OnClickCoinLiveRefillButton()
    {
        var lives = Lives;
        if (lives.IsFull)
        {
            return;
        }
        _rvSequenceActive = true;
        if (Configs.SystemConfigs.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, lives.ActiveLivesConfig.LivesRefillCost))
        {
            PlayAdSmallHeartEffect(5, ViewRefs.CoinRectTransform, FinishRefill);
        }
        else
        {
            TriggerOffersFlow();
            CloseView();
            _rvSequenceActive = false;
            Handler.OnClickCoinLiveRefillButton();
            SetLivesState();
        }
        PlayButtonImpact();
    }

    /// <summary>The free first refill: the same hearts, and the lives system makes it free.</summary>
    public void OnClickFreeLiveRefillButton()
    {
        if (Lives.IsFull)
        {
            return;
        }
        _rvSequenceActive = true;
        PlayAdSmallHeartEffect(5, ViewRefs.CoinRectTransform, FinishRefill);
        PlayButtonImpact();
    }

    /// <summary>A rewarded advertisement for lives; refused while hearts fly or lives are full.</summary>
    public void OnClickAdLiveRefillButton()
    {
        if (_rvSequenceActive || Lives.IsFull)
        {
            return;
        }
        Configs.SystemConfigs.AdSystem.ShowRewardedAd(new AdData("purchase_life", AdShown, InterstitialPlacement.Home, _rvReward, false));
        PlayButtonImpact();
    }

    /// <summary>The advertisement's answer: watched, one heart flies from its button and the handler adds the lives.</summary>
    public void AdShown(bool watched)
    {
        if (!watched)
        {
            return;
        }
        _rvSequenceActive = true;
        PlayAdSmallHeartEffect(1, ViewRefs.AdRectTransform, () =>
        {
            Handler.OnClickAdLiveRefillButton();
            SetLivesState();
            _rvSequenceActive = false;
        });
    }

    /// <summary>Close, unless hearts are flying.</summary>
    public void OnClickCloseButton()
    {
        if (_rvSequenceActive)
        {
            return;
        }
        AnimateOut(CloseView);
        PlayButtonImpact();
    }

    /// <summary>The offers flow for coins, opened from the lives popup; its close reaches the handler.</summary>
    public void TriggerOffersFlow() =>
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, "LivesPopup", () => Handler.OnMarketClose()));

    private void FinishRefill()
    {
        Handler.OnClickCoinLiveRefillButton();
        SetLivesState();
        _rvSequenceActive = false;
        ViewRefs.CurrencyView?.UpdateView();
    }

    /// <summary>
    /// <paramref name="count"/> small hearts fly one after another (0.15 s apart, real time) along an arc from
    /// <paramref name="start"/> into the big heart; each arrival pops the big heart, and the last one calls back.
    /// </summary>
    public void PlayAdSmallHeartEffect(int count, RectTransform? start, Action? onComplete)
    {
        var refs = ViewRefs;
        var configs = refs.LivesViewConfigs;
        count = Math.Min(count, Math.Min(refs.AdSmallHeartRect.Count, refs.AdSmallHeartImage.Count));
        if (count <= 0 || refs.HeartRect is not { } target || start is null)
        {
            // Nothing to fly: the choice still takes effect.
            onComplete?.Invoke();
            return;
        }
        var duration = configs.RVHeartMoveDuration / Math.Max(configs.RVHeartMoveSpeed, 0.0001f);
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var last = i == count - 1;
            Tween.DelayedCall(i * HeartStagger, () => FlyHeart(index, start, target, duration, last ? onComplete : null), ignoreTimeScale: true)
                .SetLink(SceneObject);
        }
    }

    private void FlyHeart(int index, RectTransform start, RectTransform target, float duration, Action? onArrived)
    {
        var refs = ViewRefs;
        var configs = refs.LivesViewConfigs;
        var heart = refs.AdSmallHeartRect[index];
        var group = refs.AdSmallHeartImage[index];
        var layer = heart.Parent ?? heart;
        heart.KillTweens();
        Tween.Kill(group);
        heart.SceneObject.SetActive(true);
        heart.LocalScale = Vector3.One;
        group.Alpha = 1f;
        var s = layer.InverseTransformPoint(start.Position);
        var t = layer.InverseTransformPoint(target.Position);
        var c = (s + t) * 0.5f + Vector3.UnitY * configs.RVHeartArcHeight;
        heart.LocalPosition = s;
        Tween.Custom(0f, 1f, duration, p =>
            {
                var u = 1f - p;
                heart.LocalPosition = u * u * s + 2f * u * p * c + p * p * t;
                heart.LocalScale = new Vector3(1f + Math.Clamp(p, 0f, 1f) * (configs.RVHeartEndScale - 1f));
            })
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetTarget(heart)
            .SetLink(heart.SceneObject)
            .OnComplete(() =>
            {
                PlayHeartPopEffect();
                Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, HeartFadeDuration)
                    .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                    .SetTarget(group)
                    .SetLink(group.SceneObject)
                    .OnComplete(() =>
                    {
                        heart.SceneObject.SetActive(false);
                        heart.LocalPosition = s;
                        heart.LocalScale = new Vector3(0.5f);
                        group.Alpha = 1f;
                    });
                onArrived?.Invoke();
            });
    }

    /// <summary>The big heart's pop; a new pop replaces a running one, so only the last heart's pop closes the popup.</summary>
    public void PlayHeartPopEffect()
    {
        var refs = ViewRefs;
        var configs = refs.LivesViewConfigs;
        _sequence?.Kill();
        _sequence = null;
        if (refs.HeartRect is not { } heart)
        {
            return;
        }
        heart.KillTweens();
        heart.LocalScale = new Vector3(configs.LivesRefillHeartDefaultScale);
        var punch = heart.TweenPunchScale(new Vector3(configs.LivesRefillHeartPopScale), configs.LivesRefillHeartPopDuration,
                configs.LivesRefillHeartPopVibrato, configs.LivesRefillHeartPopElasticity)
            .SetEase(configs.LivesRefillHeartPopEaseType);
        _sequence = Tween.Sequence()
            .Append(punch)
            .AppendInterval(PopHold)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetLink(SceneObject)
            .OnComplete(() => AnimateOut(() =>
            {
                _rvSequenceActive = false;
                CloseView();
            }));
    }

    private void ResetSmallHearts()
    {
        foreach (var heart in ViewRefs.AdSmallHeartRect)
        {
            heart.KillTweens();
            heart.SceneObject.SetActive(false);
        }
        foreach (var group in ViewRefs.AdSmallHeartImage)
        {
            Tween.Kill(group);
            group.Alpha = 1f;
        }
    }
}
