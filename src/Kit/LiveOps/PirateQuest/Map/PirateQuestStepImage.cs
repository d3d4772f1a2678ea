namespace QVKit.LiveOps.PirateQuest;

/// <summary>The look a stone is bound with.</summary>
public enum PirateQuestStepImage
{
    Step = 0,
    CheckPoint = 1,
    LastStep = 2,
}
