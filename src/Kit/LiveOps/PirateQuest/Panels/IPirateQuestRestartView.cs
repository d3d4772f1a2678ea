namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest screen, as the restart panel calls it back.</summary>
public interface IPirateQuestRestartView
{
    /// <summary>A revive went through; answers the streak to stand the crowd on.</summary>
    int OnRevive();
}
