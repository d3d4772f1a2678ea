/*
 * Resolves the quest's own serialized texts through the inherited GetLocalizedString. Each read
 * resolves its text again and stores nothing here, so a string kept by a caller stays as it was at
 * that read. The info view's checkpoint line is chosen by mode.
 */
using Engine.Assets;
using QVKit.Localization;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest's own texts beside the shared event texts.</summary>
public sealed class PirateQuestTextsData : BaseLiveOpsTextsData
{
    [Serialized]
    private TextData _progressInfoText = new();

    [Serialized]
    private TextData _tutorialProgressInfoText = new();

    [Serialized]
    private TextData _checkpointProgressInfoText = new();

    [Serialized]
    private TextData _infoViewSavepointText = new();

    [Serialized]
    private TextData _infoViewWithdrawText = new();

    /// <summary>
    /// Doubles as the fallback: GetInfoViewCheckpointText returns it for any mode other than
    /// Withdraw and Savepoint, undefined values included.
    /// </summary>
    [Serialized]
    private TextData _infoViewSaveAndWithdrawText = new();

    public string ProgressInfoText => GetLocalizedString(_progressInfoText);

    public string TutorialProgressInfoText => GetLocalizedString(_tutorialProgressInfoText);

    public string CheckpointProgressInfoText => GetLocalizedString(_checkpointProgressInfoText);

    /// <summary>The info view's line on checkpoints for a mode.</summary>
    public string GetInfoViewCheckpointText(CheckpointMode mode) => mode switch
    {
        CheckpointMode.Withdraw => GetLocalizedString(_infoViewWithdrawText),
        CheckpointMode.Savepoint => GetLocalizedString(_infoViewSavepointText),
        _ => GetLocalizedString(_infoViewSaveAndWithdrawText),
    };
}
