using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

public sealed partial class BattlePassView
{
    /// <summary>Seconds the coin counter takes to slide in or out around a coin claim.</summary>
    public const float CurrencySlideDuration = 0.4f;

    private Tweener? _currencySlide;

    /// <summary>A card's claim: granted by the access system, then the list moves on and coins fly to the counter.</summary>
    public bool TryClaimReward(int id, GameReward reward, RewardAccessType rewardAccessType, RectTransform position)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(position);
        if (!Access.TryClaimReward(id, reward, rewardAccessType))
        {
            return false;
        }
        if (!_isTutorialRunning)
        {
            var n = Access.GetNearestUnclaimedTier(id);
            var c = ViewConfigs;
            ScrollToTier(n, c.TotalDuration, Math.Clamp(c.ClaimTierScrollDuration * Math.Abs(id - n), 0f, c.MaxClaimTierScrollDuration), c.ClaimTierScrollEase);
        }
        if (id == 0 && _isTutorialRunning)
        {
            TutorialFreeRewardClaimed();
        }
        if (reward.RewardType == RewardType.Coin)
        {
            FlyCoins((int)reward.Amount, position.Position);
        }
        return true;
    }

    private void FlyCoins(int amount, System.Numerics.Vector3 from)
    {
        SlideCurrency(_currencyInX, Ease.OutBack);
        var data = new RewardAnimationData(amount, from, OnCompleteAnimationCallback: () => SlideCurrency(_currencyOutX, Ease.InBack),
            MaxCoins: 5, IsBunchAnimation: true, IsWorldPosition: false);
        if (ViewRefs.RewardAnimationController is { } fly)
        {
            ViewTrace.Note(this, CoinFlightNote);
            fly.PlayCurrencyAnimation(data);
        }
        else
        {
            SlideCurrency(_currencyOutX, Ease.InBack);
        }
    }

    private void SlideCurrency(float x, Ease ease)
    {
        if (ViewRefs.CurrencyView?.Transform is not RectTransform counter)
        {
            return;
        }
        _currencySlide?.Kill();
        _currencySlide = Tween.Custom(counter.AnchoredPosition.X, x, CurrencySlideDuration, v => counter.AnchoredPosition = counter.AnchoredPosition with { X = v })
            .SetEase(ease).SetLink(SceneObject);
    }

    /// <summary>Where the coin counter stands across (tests, tools): its in and out places.</summary>
    public (float In, float Out, float Now) CurrencyX => (_currencyInX, _currencyOutX,
        ViewRefs.CurrencyView?.Transform is RectTransform counter ? counter.AnchoredPosition.X : 0f);

    /// <summary>The <see cref="ViewTrace"/> note of each flight of coins from a claimed card.</summary>
    public const string CoinFlightNote = "CoinFlight";
}
