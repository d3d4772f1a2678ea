/*
 * Creates the no-timer mode's plain active level record and derives the view, last and completed
 * records from it through ForView and Copy.
 */
namespace QVKit.Level.NoTime;

/// <summary>The no-timer mode's catalogue: plain level infos.</summary>
public sealed class NoTimerLevelDataSystem : BaseLevelDataSystem
{
    protected override void CreateLevelInfos()
    {
        ActiveLevelInfo = new BaseLevelInfo();
        ActiveLevelInfoForView = ActiveLevelInfo.ForView();
    }

    public override void UpdateLastLevelInfo()
    {
        LastLevelInfo = ActiveLevelInfo.Copy();
        CompletedLevelInfo = ActiveLevelInfo.ForView();
    }
}
