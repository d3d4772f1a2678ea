namespace QVKit.LiveOps.PirateQuest;

/// <summary>The open quest screen, told when the run's steps change.</summary>
public interface IPirateQuestViewListener
{
    void UpdateSteps(PirateQuestData data);
}
