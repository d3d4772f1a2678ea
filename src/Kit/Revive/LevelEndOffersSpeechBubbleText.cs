using Engine;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon;

namespace QVKit.Revive;

/// <summary>
/// The bubble beside the level-end offers: what a revive gives and why the level is about to be lost. Filled each
/// time it is shown, from the revive data active then, so payer and non-payer numbers follow the player.
/// </summary>
public sealed class LevelEndOffersSpeechBubbleText : Component
{
    /// <summary>The bubble's text; its key formats two arguments, the reward and the reason.</summary>
    public AdaptiveText? RewardAdaptiveText { get; set; }

    protected override void OnEnable()
    {
        if (!Configs.IsInstalled || RewardAdaptiveText is null)
        {
            return;
        }
        RewardAdaptiveText.SetArgs(Configs.SystemConfigs.ReviveSystem.ActiveReviveData.ReviveReward, GetReviveTypeText());
    }

    /// <summary>The reason text for the revive system's current reason.</summary>
    public static string GetReviveTypeText()
    {
        var revive = Configs.SystemConfigs.ReviveSystem;
        var localization = Configs.SystemConfigs.LocalizationSystem;
        var key = ReasonKey(revive.ReviveType);
        object?[]? args = key == LocalizedTextKeys.ReviveOfferText_Bomb ? [revive.ActiveReviveData.ReviveReward] : null;
        return localization.GetText(key, string.Empty, args);
    }

    public static LocalizedTextKeys ReasonKey(ReviveType type) => type switch
    {
        ReviveType.OutOfExits => LocalizedTextKeys.ReviveOfferText_ToggleGate,
        ReviveType.BombBlockExploded or ReviveType.ExitBombBlockExploded => LocalizedTextKeys.ReviveOfferText_Bomb,
        ReviveType.ExitBlocked => LocalizedTextKeys.ReviveOfferText_MovingGateBlocker,
        ReviveType.NoSameSizeGateFound => LocalizedTextKeys.ReviveOfferText_ResizeGates,
        ReviveType.ColorSwappingGate => LocalizedTextKeys.ReviveOfferText_CSwapGate,
        ReviveType.ColorSwitchingGate => LocalizedTextKeys.ReviveOfferText_CSwitchGate,
        ReviveType.ToggleBlock => LocalizedTextKeys.ReviveOfferText_ToggleBlock,
        ReviveType.ColorSwapBlock => LocalizedTextKeys.ReviveOfferText_CSwitchBlock,
        _ => LocalizedTextKeys.Common_Time,
    };
}
