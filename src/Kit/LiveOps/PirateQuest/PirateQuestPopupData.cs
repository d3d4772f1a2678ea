namespace QVKit.LiveOps.PirateQuest;

/// <summary>What the checkpoint-reached and restart panels receive from the quest screen at initialisation.</summary>
public sealed record PirateQuestPopupData(PirateQuestSystem PirateQuestSystem, PirateQuestAvatarsViewController AvatarViewController,
    PirateQuestStepsViewController StepsViewController, PirateQuestCanvasGroups CanvasGroups);
