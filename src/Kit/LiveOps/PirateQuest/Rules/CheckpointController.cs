using Engine.Assets;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Offers.FullScreen;
using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The last checkpoint the player passed in the run, whether and for how much a lost level can be revived there, and
/// what leaving at a checkpoint pays. Main thread.
/// </summary>
public sealed class CheckpointController
{
    [Serialized]
    private DBInt? _dbRevivesUsed;

    private PirateQuestConfigs? _pirateQuestConfigs;
    private int _reviveStreak;
    private bool _warnedNoCost;

    private DBInt RevivesUsedDB => _dbRevivesUsed ??= new DBInt("PirateQuestRevivesUsed", DBCollection.UserState);

    private PirateQuestConfigs Settings =>
        _pirateQuestConfigs ?? throw new InvalidOperationException("[PirateQuest] The checkpoint controller has no settings yet.");

    private PirateQuestCheckpointData Rules => Settings.PirateQuestCheckpointData;

    /// <summary>Revives spent in the current run.</summary>
    public int RevivesUsed => RevivesUsedDB.Value;

    /// <summary>The <c>LevelId</c> of the last checkpoint passed in the run, 0 when none.</summary>
    public int GetReviveLevel() => _reviveStreak;

    /// <summary>The quest's settings; the quest sets them before anything else is asked.</summary>
    public void Bind(PirateQuestConfigs configs) => _pirateQuestConfigs = configs ?? throw new ArgumentNullException(nameof(configs));

    /// <summary>Start-up: the last checkpoint among the levels of streaks 1 to <paramref name="streak"/>.</summary>
    public void Initialize(int streak)
    {
        _reviveStreak = 0;
        for (var s = streak; s >= 1; s--)
        {
            if (LevelOf(s) is { IsCheckpoint: true } level)
            {
                _reviveStreak = level.LevelId;
                return;
            }
        }
    }

    /// <summary>A step was won on <paramref name="level"/>: a checkpoint becomes the revive point.</summary>
    public void OnLevelComplete(PirateQuestLevelData? level)
    {
        if (level is { IsCheckpoint: true })
        {
            _reviveStreak = level.LevelId;
        }
    }

    /// <summary>
    /// A checkpoint passed, a mode that revives, revives left when they are limited, and for coin revives a price: with
    /// no price listed no coin revive is offered, so none is ever free.
    /// </summary>
    public bool CanRevive =>
        _reviveStreak > 0
        && Rules.CheckpointMode != CheckpointMode.Withdraw
        && (!Rules.IsReviveLimited || RevivesUsed < Rules.TotalRevives)
        && (Rules.ReviveType != CheckpointReviveType.Coin || Rules.ReviveCoinCosts is { Count: > 0 });

    public int RevivesLeft => Rules.IsReviveLimited ? Math.Max(0, Rules.TotalRevives - RevivesUsed) : Rules.TotalRevives;

    /// <summary>The price of the next revive; the last price repeats. With no price listed, 0 and a warning (once).</summary>
    public int GetReviveCoinCost()
    {
        var costs = Rules.ReviveCoinCosts;
        if (costs is not { Count: > 0 })
        {
            if (!_warnedNoCost)
            {
                _warnedNoCost = true;
                Engine.Logging.Log.Warning("[PirateQuest] ReviveCoinCosts is empty: a revive has no price, so no coin revive is offered.");
            }
            return 0;
        }
        return costs[Math.Clamp(RevivesUsed, 0, costs.Count - 1)];
    }

    /// <summary>Spends the revive (coins first for a coin revive); false changes nothing.</summary>
    public bool TryRevive()
    {
        if (!CanRevive)
        {
            return false;
        }
        if (Rules.ReviveType == CheckpointReviveType.Coin && !TrySpendReviveCoins())
        {
            return false;
        }
        RevivesUsedDB.SetValue(RevivesUsed + 1);
        return true;
    }

    /// <summary>
    /// Takes the revive's coins when the wallet holds them and reports the spend; else opens the coin offers as if the
    /// coin counter had been tapped and takes nothing.
    /// </summary>
    public bool TrySpendReviveCoins()
    {
        var registry = Configs.SystemConfigs;
        var cost = GetReviveCoinCost();
        var wallet = registry.CurrencySystem;
        if (wallet.HaveSufficientCurrency(CurrencyType.Coin, cost))
        {
            wallet.DeductCurrency(CurrencyType.Coin, cost, CurrencySink.PirateQuest);
            registry.AnalyticsSystem.LogCoinEconomyEvent("pq_revive", "revive", 1, "pq_restart_view", cost);
            wallet.CurrencyViewOnTop(CurrencyType.Coin)?.RefreshView();
            return true;
        }
        registry.FullScreenOffersFlowSystem.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive"));
        return false;
    }

    /// <summary>Leaving pays the last checkpoint and clears it; staying pays nothing and changes nothing.</summary>
    public GameReward[] OnCheckPointViewClosed(bool isEarlyLeft)
    {
        if (!isEarlyLeft)
        {
            return [];
        }
        var rewards = GetRewardsToGive();
        _reviveStreak = 0;
        return rewards;
    }

    /// <summary>What leaving at the last passed checkpoint pays: nothing in savepoint mode.</summary>
    public GameReward[] GetRewardsToGive()
    {
        if (Rules.CheckpointMode == CheckpointMode.Savepoint)
        {
            return [];
        }
        return LevelOf(_reviveStreak)?.Rewards ?? [];
    }

    public void Reset()
    {
        _reviveStreak = 0;
        RevivesUsedDB.SetValue(0);
    }

    /// <summary>The checkpoint number of the streak's level, 0 outside the path.</summary>
    public int GetCheckpointId(int streak) => LevelOf(streak)?.CheckpointId ?? 0;

    public bool IsCheckpointStreak(int streak) => LevelOf(streak) is { IsCheckpoint: true };

    public bool ShouldShowCheckpointWithdraw(int streak) => IsCheckpointStreak(streak) && CanUserWithdraw;

    private bool CanUserWithdraw => Rules.CheckpointMode is CheckpointMode.Withdraw or CheckpointMode.SaveAndWithdraw;

    /// <summary>The path entry of a streak (index streak - 1), or null outside the path.</summary>
    public PirateQuestLevelData? LevelOf(int streak)
    {
        var levels = _pirateQuestConfigs?.PirateQuestLevels;
        return streak <= 0 || levels is null || streak > levels.Count ? null : levels[streak - 1];
    }
}
