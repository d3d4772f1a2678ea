using System.Numerics;
using Engine.Logging;
using Engine.Tweening;
using QVKit.Ads;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Lives;
using QVKit.LiveOps;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Revive;

public sealed partial class ReviveView
{
    /// <summary>How long after a purchase from the offers row the revive follows (the rewards fly meanwhile).</summary>
    public const float PurchaseReviveDelay = 3f;

    /// <summary>Seconds between the battle pass's screen closing and the revive, after a pass bought here.</summary>
    public const float PassReviveDelay = 0.5f;

    public void OnFreeReviveClicked()
    {
        if (_isReviving || _viewContext is null)
        {
            return;
        }
        PlayButtonImpact();
        Revive.FreeReviveUsed();
        EventManager.DoFireReviveSuccessEvent();
        ExitThenRevive(ReviveSelection.free);
    }

    public void OnReviveWithRVClicked()
    {
        if (_isReviving)
        {
            return;
        }
        PlayButtonImpact();
        var request = new AdData("revive", OnRewardedAdAnswered, InterstitialPlacement.Home, new GameReward(RewardType.None, 0f), false);
        Configs.SystemConfigs.AdSystem.ShowRewardedAd(request);
        Analytics.LogUIInteraction("monetisation", "click", "revive_view", "rv");
    }

    public void OnReviveWithCoinsClicked()
    {
        if (_isReviving || _viewContext is not { } context)
        {
            return;
        }
        Analytics.LogUIInteraction("monetisation", "click", "revive_view", "coin");
        if (Revive.CanPurchaseRevive())
        {
            _isReviving = true;
            if (ViewRefs.CurrencyView is { } counter)
            {
                counter.UpdateCountOnDeduction(Revive.GetCost(), CompleteCoinRevive);
            }
            else
            {
                CompleteCoinRevive();
            }
        }
        else
        {
            Revive.PurchaseRevive(OnMarketClose);
        }
        PlayButtonImpact();
    }

    /// <summary>The offers flow that the coin button opened has closed: the price, the buttons and the offers are read again.</summary>
    public void OnMarketClose()
    {
        if (_viewContext is null)
        {
            return;
        }
        SetCostText(Revive.GetCost());
        UpdateView();
        RefreshOffers();
    }

    /// <summary>The lives popup opened from the lives panel is about to take the refill's coins: the counter counts them down.</summary>
    public void OnLivesRefilled() =>
        ViewRefs.CurrencyView?.UpdateCountOnDeduction(Configs.SystemConfigs.LivesSystem.ActiveLivesConfig.LivesRefillCost, null);

    /// <summary>The offers flow opened from the lives popup has closed: only the offers are read again (the revive price has not moved).</summary>
    void ILivesPanelHandler.OnMarketClose()
    {
        if (_viewContext is not null)
        {
            RefreshOffers();
        }
    }

    /// <summary>
    /// A purchase from the offers row went through (its rewards already granted): the screen is locked, the rewards fly
    /// from just above the bought card and, once they have had time to land, the level is revived as a coin revive (no
    /// revive counter moves). A bought battle pass opens the pass's screen instead, and the revive follows half a
    /// second after that screen closes.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 cardPosition)
    {
        ViewRefs.Blocker?.SetActive(true);
        _isReviving = true;
        if (rewards is [{ RewardType: RewardType.BattlePass }, ..])
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
                new BattlePassViewData(true, false, BattlePassUIAction.Purchased, BattlePassUIPlacement.Revive, ReviveAfterPassScreen)));
            ViewRefs.LevelEndOffersView?.IAPPurchased();
            return;
        }
        ViewRefs.RewardAnimationController?.PlayRewardsAnimation(rewards, cardPosition + Vector3.UnitY);
        ViewRefs.LevelEndOffersView?.IAPPurchased();
        Tween.DelayedCall(PurchaseReviveDelay, () => ExitThenRevive(ReviveSelection.coins), ignoreTimeScale: true).SetLink(SceneObject);
        Analytics.LogUIInteraction("monetisation", "purchase", "revive_view", "iap");
    }

    private void ReviveAfterPassScreen() =>
        Tween.DelayedCall(PassReviveDelay, () => ExitThenRevive(ReviveSelection.coins), ignoreTimeScale: true).SetLink(SceneObject);

    public void PurchaseFail()
    {
        if (!Engine.Runtime.Current.Resources.Templates.Contains(nameof(Views.PurchaseFailedView)))
        {
            Log.Warning("[ReviveView] A purchase from the revive offers failed; there is no purchase-failed screen to say so.");
            return;
        }
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
    }

    private void OnRewardedAdAnswered(bool watched)
    {
        if (watched && !_isReviving && _viewContext is not null)
        {
            _isReviving = true;
            Log.Info("AD SHOWN || PID: revive");
            EventManager.DoFireReviveSuccessEvent();
            Revive.AdReviveUsed();
            ExitThenRevive(ReviveSelection.reward_video);
            Analytics.LogUIInteraction("monetisation", "rv_success", "revive_view", "rv");
            return;
        }
        PlayButtonImpact();
    }

    /// <summary>The counter has counted down: now the coins are paid.</summary>
    private void CompleteCoinRevive()
    {
        if (_viewContext is null)
        {
            return;
        }
        if (!Revive.PurchaseRevive(null))
        {
            // The balance fell while the counter ran; the offers flow has opened instead.
            _isReviving = false;
            ViewRefs.CurrencyView?.UpdateView();
            return;
        }
        EventManager.DoFireReviveSuccessEvent();
        ExitThenRevive(ReviveSelection.coins);
    }

    private void RefreshOffers()
    {
        ViewRefs.LevelEndOffersView?.Hide();
        ShowOffers(0f);
    }

    /// <summary>The shared end of every revive: the popup's exit, then it closes and the caller hears how it was paid.</summary>
    private void ExitThenRevive(ReviveSelection selection)
    {
        var callback = _viewContext?.ReviveCallback;
        AnimateOut(() =>
        {
            Close();
            callback?.Invoke(selection);
        });
    }

    private void Close()
    {
        Configs.SystemConfigs.UISystem.HideView(Views.Revive);
        Configs.SystemConfigs.WarningSystem.RemoveWarning(Warnings.WarningType.Lives);
        _isReviving = false;
        _viewContext = null;
    }
}
