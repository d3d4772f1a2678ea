using QVKit.Frame;

namespace QVKit.LiveOps;

/// <summary>The live-event manager as the level flow, the home screen, notifications, offers and analytics reach it.</summary>
public interface ILiveOpsSystem : IModule, IPreInitializor, ILiveOpsProgress
{
    /// <summary>The display name of the live event of that kind, or the kind's name when none runs.</summary>
    string GetLiveOpsName(LiveOpsType type);

    /// <summary>The battle pass's current tier.</summary>
    int BattlePassCheckPoint { get; }

    /// <summary>The battle pass bank's fill level.</summary>
    float BattlePassBankFillPercentage { get; }

    /// <summary>The battle-pass progress the last won level gained.</summary>
    int BattlePassProgressEarned { get; }

    /// <summary>Whether the piggy bank is unlocked and one of the running live events.</summary>
    bool IsPiggyBankRunning { get; }

    /// <summary>The coins the running piggy takes per won level.</summary>
    int PiggyCoinsPerLevel { get; }

    /// <summary>Whether the piggy could still take coins before this level's gain (it is not full).</summary>
    bool PiggyCanAddCoins { get; }

    /// <summary>Whether the piggy bank's own sticky unlock was reached.</summary>
    bool IsPiggyBankUnlocked { get; }

    /// <summary>Whether the player may join the live event of that kind now.</summary>
    bool CanParticipate(LiveOpsType type);

    Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(LoadHomeContextType contextType);

    Queue<Action> GetButtonsActionQueue(LoadHomeContextType contextType);

    QVKit.Rewards.GameReward[] GetLiveOpsRewards(LoadHomeContextType contextType);

    /// <summary>One notification per running live event, to fire when the event ends.</summary>
    IReadOnlyList<LiveOpsNotificationData> GetPendingNotifications();

    /// <summary>The kinds of the live events the manager holds.</summary>
    IReadOnlyList<LiveOpsType> LiveEvents { get; }
}

/// <summary>A live event's end notification: its kind's value, texts and the seconds left.</summary>
public sealed record LiveOpsNotificationData(int Index, string Title, string Text, long ScheduleTimeSeconds);
