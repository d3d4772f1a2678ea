/*
 * Holds the tunable numbers, colours, eases and floater texts of the pass screen as settable
 * properties with defaults, so a new instance works without further setup. The template builders
 * read the two heights once, while building a row or the bank panel, so a later change does not
 * resize what already stands. The same instance is handed by reference to the reward cards and
 * their pop animations, which therefore share any later edit to it.
 */
using Engine;
using Engine.Tweening;
using QVKit.Localization;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>The pass screen's timings, layout heights, floater texts and pulses.</summary>
public sealed class BattlePassViewConfigs
{
    /// <summary>Carried; nothing reads it.</summary>
    public float InitialDelayBeforeProgressAnimation { get; set; } = 0.3f;

    /// <summary>Carried; nothing reads it.</summary>
    public float BankProgressDuration { get; set; } = 0.5f;

    /// <summary>Seconds per tier-column segment, also the stagger between rows.</summary>
    public float TierProgressDuration { get; set; } = 0.35f;

    /// <summary>Seconds per collectable-counter segment.</summary>
    public float ItemProgressDuration { get; set; } = 0.45f;

    public float MaximumScrollValue { get; set; } = 100000f;

    public float StartContentPosY { get; set; }

    /// <summary>
    /// A card is 250 high, so 300 leaves 50 between cards of neighbouring rows. The row builder
    /// makes the progress column 2 units taller than this.
    /// </summary>
    public float TierHeight { get; set; } = 300f;

    /// <summary>
    /// The panel inside is a fixed 320 high, so 380 leaves 60 to spare; a value below 320 lets it
    /// overflow.
    /// </summary>
    public float BankHeight { get; set; } = 380f;

    public float TicketsHeight { get; set; }

    public float ClaimTierScrollDuration { get; set; } = 0.12f;

    public float MaxClaimTierScrollDuration { get; set; } = 0.6f;

    public Ease ClaimTierScrollEase { get; set; } = Ease.OutCubic;

    /// <summary>Seconds per unit of height of the opening scroll.</summary>
    public float InitalTierScrollDuration { get; set; } = 0.0006f;

    public Ease InitialTierScrollEase { get; set; } = Ease.OutCubic;

    public TextData RewardClaimedText { get; set; } = new() { Key = LocalizedTextKeys.BattlePassView_ClaimedFloater, Text = "Already claimed" };

    /// <summary>
    /// The {0} is a format slot, so a replacement or translation has to keep it.
    /// </summary>
    public TextData RegularUnreachedRewardText { get; set; } = new() { Key = LocalizedTextKeys.BattlePassView_LockedFloater, Text = "Collect {0} to reach this tier" };

    public TextData PremiumUnreachedRewardText { get; set; } = new() { Key = LocalizedTextKeys.BattlePassView_PremiumLockedFloater, Text = "Collect {0} and activate the pass to claim" };

    public float TotalDuration { get; set; } = 0.8f;

    public float MoveDistance { get; set; } = 90f;

    public float DelayBetweenUnlocks { get; set; } = 0.08f;

    public float DelayBetweenUnlockAndBoop { get; set; } = 0.35f;

    public float UnlockBoopDuration { get; set; } = 0.3f;

    public float UnlockBoopScale { get; set; } = 1.12f;

    public float TierProgressBoopScale { get; set; } = 1.25f;

    public float ItemBoopStartDelay { get; set; } = 0.1f;

    public float ItemBoopScale { get; set; } = 1.12f;

    public float ItemBoopDuration { get; set; } = 0.3f;

    public float BankProgressCurrencyAnimationDelay { get; set; } = 0.2f;

    public Color DefaultPatternColor { get; set; } = new(1f, 1f, 1f, 0.16f);
}
