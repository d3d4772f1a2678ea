namespace QVKit.Level.LevelSystems;

/// <summary>
/// A timer mode's catalogue: its level infos carry the time a level allows, the record's time scaled by the
/// multiplier for the level's number. Main thread.
/// </summary>
public abstract class BaseTimerLevelDataSystem : BaseLevelDataSystem
{
    public override void UpdateActiveLevelInfo()
    {
        base.UpdateActiveLevelInfo();
        if (ActiveLevelData is not { } record || ActiveLevelInfo is not BaseTimerLevelInfo info)
        {
            return;
        }
        info.LevelTimeMultiplier = (ModeData as BaseTimerLevelModeData)?.GetTimerMultiplier(info.LevelId) ?? 1f;
        info.TimeGiven = record.LevelTime;
        info.TotalTimeGiven = record.LevelTime * info.LevelTimeMultiplier;
        ActiveLevelInfoForView = LevelInfoCopies.Numbered(CopyInfo(info));
    }

    public override void UpdateLastLevelInfo()
    {
        LastLevelInfo = CopyInfo(ActiveLevelInfo as BaseTimerLevelInfo);
        CompletedLevelInfo = LevelInfoCopies.Numbered(CopyInfo(ActiveLevelInfo as BaseTimerLevelInfo));
    }

    /// <summary>A copy of <paramref name="info"/> of this catalogue's info type; a fresh info for null.</summary>
    protected virtual BaseTimerLevelInfo CopyInfo(BaseTimerLevelInfo? info) => info is null ? new() : new(info);

    protected override void CreateLevelInfos()
    {
        ActiveLevelInfo = CopyInfo(null);
        ActiveLevelInfoForView = LevelInfoCopies.Numbered(CopyInfo(null));
    }
}
