namespace QVKit.LiveOps.PirateQuest;

/// <summary>The show model of the quest screen.</summary>
public sealed record PirateQuestViewsData
{
    /// <param name="onClose">Taken for the screen's callers and not kept: the screen hands the popups queue on itself.</param>
    public PirateQuestViewsData(PirateQuestViewStates popupState, PirateQuestData pirateQuestData, int previousParticipants, Action? onClose = null)
    {
        _ = onClose;
        PopupState = popupState;
        PirateQuestData = pirateQuestData ?? throw new ArgumentNullException(nameof(pirateQuestData));
        PreviousParticipants = previousParticipants;
    }

    public PirateQuestViewStates PopupState { get; init; }

    public PirateQuestData PirateQuestData { get; init; }

    public int PreviousParticipants { get; init; }
}
