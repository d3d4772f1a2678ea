using QVKit.LiveOps;
namespace QVKit.StandIns;

/// <summary>Stands in for the live events until they are built: records the calls it gets; the battle pass stands at tier 0 with an empty bank.</summary>
public sealed class LiveOpsSystemStandIn : ModuleStandIn<ILiveOpsSystem>, IPreInitializor, ILiveOpsSystem
{
    /// <summary>The battle pass's current tier.</summary>
    public int BattlePassCheckPoint { get; set; }

    /// <summary>The battle pass bank's fill level.</summary>
    public float BattlePassBankFillPercentage { get; set; }

    /// <summary>The battle-pass progress the last won level gained.</summary>
    public int BattlePassProgressEarned { get; set; }

    /// <summary>Whether the piggy bank is unlocked and one of the running live events.</summary>
    public bool IsPiggyBankRunning { get; set; }

    /// <summary>The coins the running piggy takes per won level.</summary>
    public int PiggyCoinsPerLevel { get; set; }

    /// <summary>Whether the piggy could still take coins before this level's gain (it is not full).</summary>
    public bool PiggyCanAddCoins { get; set; } = true;

    /// <summary>The piggy bank is not unlocked until a test says so.</summary>
    public bool IsPiggyBankUnlocked { get; set; }

    /// <summary>The kinds the player may join; none until a test adds one.</summary>
    public HashSet<LiveOpsType> Participating { get; } = [];

    public bool CanParticipate(LiveOpsType type) => Participating.Contains(type);

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>No live events run until they are built; a test may give some.</summary>
    public List<QVKit.LiveOps.LiveOpsNotificationData> PendingNotifications { get; } = [];

    public List<QVKit.LiveOps.LiveOpsType> Events { get; } = [];

    public IReadOnlyList<QVKit.LiveOps.LiveOpsNotificationData> GetPendingNotifications() => PendingNotifications;

    public IReadOnlyList<QVKit.LiveOps.LiveOpsType> LiveEvents => Events;

    /// <summary>No live event runs yet, so every kind goes by its enumeration name.</summary>
    public string GetLiveOpsName(QVKit.LiveOps.LiveOpsType type) => type.ToString();

    public void UpdateProgressAtRisk(int progress) => Record(nameof(UpdateProgressAtRisk), progress);

    public void IncrementProgress() => Record(nameof(IncrementProgress));

    public void IncrementProgress(int progress) => Record(nameof(IncrementProgress), progress);

    public void ResetProgress() => Record(nameof(ResetProgress));

    /// <summary>No live event shows its progress after a level yet.</summary>
    public bool CanShowLiveOpsProgressOnLevelComplete() => false;

    /// <summary>No live-event popups yet.</summary>
    public Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetPopups), contextType);
        return new Queue<QVKit.PopupsQueue.PopupEntry>();
    }

    /// <summary>No live-event button actions yet.</summary>
    public Queue<Action> GetButtonsActionQueue(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetButtonsActionQueue), contextType);
        return new Queue<Action>();
    }

    /// <summary>No live-event rewards to fly yet.</summary>
    public QVKit.Rewards.GameReward[] GetLiveOpsRewards(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetLiveOpsRewards), contextType);
        return [];
    }
}
