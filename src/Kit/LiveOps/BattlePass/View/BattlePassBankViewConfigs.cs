/*
 * Supplies the default look and wording that BattlePassBankView reads on each draw and tap. Size
 * and position depend only on whether the bank is active, while the text pair also depends on
 * whether it is full and whether the pass is bought. Pair builds each default from a localization
 * key and an English text for both the description and the floater.
 */
using System.Numerics;
using QVKit.Localization;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>The bank panel's text sizes and positions per state and its six text pairs.</summary>
public sealed class BattlePassBankViewConfigs
{
    /// <summary>
    /// Used as both the label's font size and its maximum font size.
    /// </summary>
    public int TextSizeInactiveState { get; set; } = 44;

    /// <summary>
    /// An anchored position of which the panel uses only X and Y; Z is ignored.
    /// </summary>
    public Vector3 TextPosInactiveState { get; set; } = new(70f, 0f, 0f);

    public int TextSizeActiveState { get; set; } = 38;

    /// <summary>
    /// Sits 40 units higher than the inactive position at the same X.
    /// </summary>
    public Vector3 TextPosActiveState { get; set; } = new(70f, 40f, 0f);

    public BankTextPair InactiveAndLocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_InactiveAndLockedDescription, "Activate the pass to fill the bank",
        LocalizedTextKeys.BonusBank_InactiveAndLockedFloater, "Activate the pass");

    public BankTextPair ActiveAndLocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_ActiveAndLockedDescription, "Keep winning to fill the bank",
        LocalizedTextKeys.BonusBank_ActiveAndLockedFloater, "Keep winning");

    /// <summary>
    /// Chosen whenever the bank is full and the pass is bought, whether or not the bank counts as
    /// active.
    /// </summary>
    public BankTextPair FullAndUnlocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_FullAndUnlockedDescription, "The bank is full! Claim it now",
        LocalizedTextKeys.BonusBank_FullAndUnlockedFloater, "Claim now!");

    public BankTextPair InactiveAndUnlocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_InactiveAndUnlockedDescription, "Activate the pass to claim the bank",
        LocalizedTextKeys.BonusBank_InactiveAndUnlockedFloater, "Activate to claim");

    public BankTextPair ActiveAndUnlocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_ActiveAndUnlockedDescription, "Claim the bank at the end of the pass",
        LocalizedTextKeys.BonusBank_ActiveAndUnlockedFloater, "Almost there");

    public BankTextPair FullAndLocked { get; set; } = Pair(LocalizedTextKeys.BonusBank_FullAndLockedDescription, "The bank is full! Activate the pass to claim it",
        LocalizedTextKeys.BonusBank_FullAndLockedFloater, "Bank is full");

    /// <summary>
    /// The arguments go description first, then floater, each key followed by its text. Swapping
    /// the two halves would still compile but show the short floater line in the panel.
    /// </summary>
    private static BankTextPair Pair(LocalizedTextKeys description, string descriptionText, LocalizedTextKeys floater, string floaterText) =>
        new(new TextData { Key = description, Text = descriptionText }, new TextData { Key = floater, Text = floaterText });
}
