using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Revive;

public sealed partial class ReviveSystem
{
    /// <summary>
    /// The single entry point: pauses the level, remembers the reason and opens the revive screen. <paramref name="onSuccess"/>
    /// runs after a revive (it may be null); a refusal fails the level. One offer at a time: a request while one is
    /// open is ignored, so the open offer keeps its caller.
    /// </summary>
    public void ShowRevive(ReviveType type, Action<ReviveType, ReviveSelection>? onSuccess)
    {
        if (ReviveLevel.IsShowing)
        {
            Engine.Logging.Log.Warning($"[ReviveSystem] A revive ({ReviveLevel.ReviveType}) is already offered; the {type} request is ignored.");
            return;
        }
        Levels.PauseLevel();
        _reviveType = type;
        _paidCoinRevive = null;
        _usedFreeRevive = null;
        ReviveLevel.ShowRevive(type, onSuccess);
    }

    /// <summary>The price of the next coin revive of this attempt; the last price repeats.</summary>
    public int GetCost()
    {
        var cost = ActiveReviveData.Cost;
        return cost[Math.Clamp(_coinRevivesUsed, 0, cost.Length - 1)];
    }

    public bool CanPurchaseRevive() => Configs.SystemConfigs.CurrencySystem.HaveSufficientCurrency(_currencyType, GetCost());

    /// <summary>
    /// Buys a revive: without enough coins the offers flow opens (<paramref name="onMarketClose"/> runs when it closes)
    /// and the answer is false; otherwise the price is paid, reported and the ladder climbs.
    /// </summary>
    public bool PurchaseRevive(Action? onMarketClose)
    {
        if (!CanPurchaseRevive())
        {
            TriggerOffersFlow(onMarketClose);
            return false;
        }
        var cost = GetCost();
        var registry = Configs.SystemConfigs;
        Engine.Logging.Log.Info($"[ReviveSystem] A {_reviveType} revive is bought for {cost} coins.");
        // The coins and the price ladder's step reach the disk together.
        using var step = DBManager.BeginTransaction();
        registry.CurrencySystem.DeductCurrency(_currencyType, cost, CurrencySink.Revive);
        registry.AnalyticsSystem.LogCoinEconomyEvent(_reviveType.ToString(), "revive", 1, "revive_view", cost);
        _paidCoinRevive = new PaidCoinRevive(cost, _coinRevivesUsed);
        _coinRevivesUsed++;
        _reviveOnCoinsCount++;
        _coinRevivesUsed = Math.Clamp(_coinRevivesUsed, 0, ActiveReviveData.Cost.Length - 1);
        ReviveOnCoinsCountDB.SetValue(_coinRevivesUsed);
        return true;
    }

    /// <summary>
    /// The caller found that the revive just accepted could not change anything (no gate or block took it): the coins
    /// paid for it in this offer go back to the wallet and the price ladder and the level's coin-revive count step back,
    /// so the next offer asks the same price. Nothing happens for a revive that was free, watched or bought in an offer.
    /// Answers whether coins were given back.
    /// </summary>
    public bool RefundCoinRevive()
    {
        if (_paidCoinRevive is not { } paid)
        {
            return false;
        }
        _paidCoinRevive = null;
        using var step = DBManager.BeginTransaction();
        Configs.SystemConfigs.CurrencySystem.AddCurrency(_currencyType, paid.Cost, GameItemSource.ReviveRefund);
        _coinRevivesUsed = paid.LadderIndex;
        _reviveOnCoinsCount = Math.Max(0, _reviveOnCoinsCount - 1);
        ReviveOnCoinsCountDB.SetValue(_coinRevivesUsed);
        Engine.Logging.Log.Warning($"[ReviveSystem] The {_reviveType} revive changed nothing on the board; its {paid.Cost} coins are given back.");
        return true;
    }

    /// <summary>
    /// As <see cref="RefundCoinRevive"/> for a free revive: the free revive used in this offer is given back, so the
    /// next offer is free again. Answers whether one was given back.
    /// </summary>
    public bool RefundFreeRevive()
    {
        if (_usedFreeRevive is not { } wasAvailed)
        {
            return false;
        }
        _usedFreeRevive = null;
        using var step = DBManager.BeginTransaction();
        _freeRevivesUsed = Math.Max(0, _freeRevivesUsed - 1);
        FreeRevivesUsedDB.SetValue(_freeRevivesUsed);
        FreeReviveAvailedDB.SetValue(wasAvailed);
        Engine.Logging.Log.Warning($"[ReviveSystem] The free {_reviveType} revive changed nothing on the board; it is given back.");
        return true;
    }

    /// <summary>The player lacks coins: the offers flow (a coin offer, then the shop) for the revive.</summary>
    public void TriggerOffersFlow(Action? onMarketClose) =>
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, "Revive", onMarketClose));

    /// <summary>Advertisement revives are left in this attempt and the advertisement rule holds.</summary>
    public bool CanShowRvRevive => CanReviveOnRv && ActiveReviveData.RewardedAdConfig.CanShowRV();

    public bool CanReviveOnRv => ActiveReviveData.RevivesPerLevelOnRv - _adRevivesUsed > 0;

    /// <summary>Free revives are left in the game, or the player has not passed the free-revive levels.</summary>
    public bool IsFreeReviveAvailable
    {
        get
        {
            var data = ActiveReviveData;
            return _freeRevivesUsed < data.NumberOfFreeRevives || data.FreeRevivesTillLevel >= Levels.MaxUnlockedLevelForView;
        }
    }

    public bool IsFreeReviveAvailed => FreeReviveAvailedDB.Value;

    public void FreeReviveUsed()
    {
        using var step = DBManager.BeginTransaction();
        _usedFreeRevive = FreeReviveAvailedDB.Value;
        _freeRevivesUsed++;
        FreeRevivesUsedDB.SetValue(_freeRevivesUsed);
        FreeReviveAvailedDB.SetValue(true);
    }

    public void AdReviveUsed()
    {
        _adRevivesUsed++;
        RevivesUsedDB.SetValue(_adRevivesUsed);
        _reviveOnRewardedAdCount++;
    }

    public bool IsAdReviveAvailable() => GetRemainingAdRevives() > 0;

    public int GetRemainingAdRevives() => Configs.RemoteAppConfigs.MaxRevivesThroughAdOnFail - _adRevivesUsed;
}
