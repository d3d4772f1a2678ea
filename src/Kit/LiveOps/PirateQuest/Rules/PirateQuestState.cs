using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A state of the pirate quest: the quest as its handler, the settings and the state's length.</summary>
public abstract class PirateQuestState : BaseLiveOpsState
{
    protected IPirateQuest? _Handler;

    protected int _StateDuration;

    protected PirateQuestConfigs? _PirateQuestConfigs;

    /// <summary>Seconds the state lasts from its anchor.</summary>
    public int StateDuration => _StateDuration;

    protected IPirateQuest Handler => _Handler ?? throw new InvalidOperationException($"[PirateQuest] {GetType().Name} has no handler yet.");

    protected PirateQuestConfigs Settings => _PirateQuestConfigs ?? throw new InvalidOperationException($"[PirateQuest] {GetType().Name} has no settings yet.");

    public override void Initialize(IBaseLiveOps handler)
    {
        _Handler = handler as IPirateQuest ?? throw new ArgumentException("The pirate quest's states need the pirate quest as handler.", nameof(handler));
        _PirateQuestConfigs = _Handler.GetLiveOpsConfigs() as PirateQuestConfigs;
    }

    public override bool CanShowPopup() => false;

    public override void PopupShown()
    {
    }

    public override void EnterState()
    {
    }

    public override void ExitState()
    {
    }

    /// <summary>Today at 12:00:00 UTC once it has passed, else yesterday's.</summary>
    public static DateTime GetMostRecentNoon()
    {
        var now = TimeUtility.TimeUtcNow;
        var noon = new DateTime(now.Year, now.Month, now.Day, 12, 0, 0, DateTimeKind.Utc);
        return now >= noon ? noon : noon.AddDays(-1);
    }
}
