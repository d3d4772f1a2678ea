using QVKit.Frame;
using QVKit.Offers;
using QVKit.UIView;

namespace QVKit.LiveOps.JourneyOffer;

public sealed partial class JourneySystem
{
    /// <summary>The player joined from the join popup, inside an open window: the counter starts at one and the cycle runs.</summary>
    public override void EventJoined()
    {
        if (!CanParticipate() || !IsAvailable || !CanStartJourneyOffer())
        {
            return;
        }
        PrepareJoinStarterProgress();
        Current?.PopupShown();
    }

    /// <summary>The join counts as a won level: tiers needing at most one become claimable at once.</summary>
    public void PrepareJoinStarterProgress()
    {
        if (LevelProgressDB.Value <= 0)
        {
            LevelProgressDB.SetValue(1);
            _tierSystem.TryUpdatingTierState();
        }
    }

    /// <summary>A won level while the cycle runs and some tier is still to reach: exactly one more, whatever it earned.</summary>
    public override void UpdateEventProgress(int amount)
    {
        _ = amount;
        if (!CanParticipate() || !IsInProgress || _tierSystem.IsProgressComplete())
        {
            return;
        }
        _ProgressEarned = 1;
        LevelProgressDB.SetValue(LevelProgressDB.Value + 1);
        Current?.UpdateState();
    }

    /// <summary>One tier claimed in the main view: stored and granted; the last claimable one of a finished cycle ends it.</summary>
    public void OnTierClaimed(int tierId)
    {
        _tierSystem.ClaimTier(tierId, isClaimingAll: false);
        _ButtonListener?.Show();
        if (IsInRewardState && !_tierSystem.HasUnclaimedRewards())
        {
            RewardClaimed();
        }
    }

    /// <summary>A new cycle: tiers committed and cleared, purchase and counters zeroed, the button and view told.</summary>
    public override void Reset()
    {
        CommitRemoteTiers();
        _tierSystem.Reset();
        IsPurchasedDB.SetValue(false);
        _journeyOfferData.IsPurchased = false;
        _analyticsTrigger = ActivateButtonTrigger;
        (_ButtonListener as IJourneyOfferButtonListener)?.ResetPrevProgress();
        LevelProgressDB.SetValue(0);
        LastLevelsProgressDB.SetValue(0);
        _journeyOfferView?.ResetProgress();
        _ProgressEarned = 0;
        (Registry.LiveOpsSystem as LiveOpsSystem)?.RefreshProfileRewards();
    }

    /// <summary>None while the event cannot take part; the finish popup once the window closed; else the main view (its join popup).</summary>
    public override List<Views?>? GetPendingPopupView(LoadHomeContextType context)
    {
        _ = context;
        if (!CanParticipate())
        {
            return null;
        }
        // A cycle bought while the journey could not take part is activated now that it can.
        if (Registry.IAPSystem is QVKit.IAP.IAPSystem facade)
        {
            facade.IAPStore.TakeWaitingPurchases();
        }
        if (Current is not { } state || !state.CanShowPopup())
        {
            return [];
        }
        return IsFinished || IsInRewardState ? [Views.JourneyOfferFinishView] : [Views.JourneyOfferView];
    }

    /// <summary>The popups queue's entry: shows the view (the finish popup tells its state), then the button.</summary>
    public override void ShowPopup(Views view)
    {
        if (!CanParticipate())
        {
            Registry.PopupSystem.ExecutePopupsQueue();
            return;
        }
        switch (view)
        {
            case Views.JourneyOfferFinishView:
                _UISystem?.ShowView(new UIViewDataModel(view, null));
                Current?.PopupShown();
                break;
            case Views.JourneyOfferView:
                _UISystem?.ShowView(new UIViewDataModel(view, null));
                break;
        }
        _ButtonListener?.Show();
    }

    /// <summary>The journey's offer system's current cards (the views sell the first).</summary>
    public static List<QVKit.IAP.BaseIAPViewData> CurrentOffers() =>
        Configs.SystemConfigs.IAPOffersSystem.GetOffer(OfferType.JourneyIAP).GetCurrentAvailableOffers();

    /// <summary>What every journey event reports: time left, level, payer, coins.</summary>
    public Dictionary<string, object?> BuildJoinAnalyticsData()
    {
        var registry = Registry;
        return new Dictionary<string, object?>
        {
            ["remaining_time"] = RemainingTime,
            ["current_level"] = registry.LevelSystem.MaxUnlockedLevelForView,
            ["is_payer"] = registry.UserDecisionSystem.IsPayer,
            ["coins"] = registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin),
        };
    }

    /// <summary>The join payload and the cycle's figures.</summary>
    public Dictionary<string, object?> BuildAnalyticsData()
    {
        var data = BuildJoinAnalyticsData();
        data["progress"] = LevelProgressDB.Value;
        data["is_purchased"] = IsPurchased;
        data["tiers_claimed"] = _tierSystem.GetClaimedTiersCount();
        data["tiers_claimable"] = _tierSystem.GetClaimableTiersCount();
        data["total_tiers"] = _tierSystem.GetTotalTiers();
        data["total_coins"] = _tierSystem.GetTotalCoins();
        data["claimable_coins"] = _tierSystem.GetClaimableCoins();
        data["is_completed"] = _tierSystem.IsAllRewardsClaimed();
        data["purchaseTrigger"] = _analyticsTrigger;
        return data;
    }
}
