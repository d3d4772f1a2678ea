namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest screen, as the checkpoint-reached panel calls it back.</summary>
public interface IPirateQuestCheckpointReachedView
{
    /// <summary>The player stayed and the whale has gone.</summary>
    void OnStayClicked();
}
