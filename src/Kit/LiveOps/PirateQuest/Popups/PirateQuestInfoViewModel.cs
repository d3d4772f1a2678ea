namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>Which of the quest screen's panels stood open behind the info view when it opened.</summary>
public sealed record PirateQuestInfoViewModel(bool IsCheckpointReachedViewActive, bool IsRestartViewViewActive);
