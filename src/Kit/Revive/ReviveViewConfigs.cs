using QVKit.UICommon.Icons;
using QVKit.Localization;

namespace QVKit.Revive;

/// <summary>The revive screen's layout and the presentation of every reason a revive can be offered for.</summary>
public sealed class ReviveViewConfigs
{
    /// <summary>The life at stake is warned about on a panel of its own before the other warnings.</summary>
    public bool CanShowLivesWarningSeperately { get; set; } = true;

    public ReviveTypeViewConfigsData[] ReviveTypeViewConfigs { get; set; } = Defaults();

    /// <summary>The popup's local y with purchase offers below it, and without.</summary>
    public float ContainerPosYWithOffers { get; set; } = 150f;

    /// <summary>The panels' scale with purchase offers below them, so the panel, the offers and the hold pill all fit.</summary>
    public float PanelScaleWithOffers { get; set; } = 0.74f;

    /// <summary>A little below the middle, clear of the counters' row on top.</summary>
    public float ContainerPosYWithoutOffers { get; set; } = -40f;

    /// <summary>The coin button's width beside the advertisement button, and alone.</summary>
    public float ReviveWithCoinsButtonDefaultWidth { get; set; } = 380f;

    public float ReviveWithCoinsButtonExtendedWidth { get; set; } = 560f;

    /// <summary>The gap between the coin and the advertisement buttons.</summary>
    public float ButtonSpacing { get; set; } = 30f;

    /// <summary>The presentation of a reason; null when the table has no row for it.</summary>
    public ReviveTypeViewConfigs? GetConfig(ReviveType type) =>
        ReviveTypeViewConfigs.FirstOrDefault(c => c.ReviveType == type)?.ReviveTypeViewConfigs;

    private static ReviveTypeViewConfigsData[] Defaults() =>
    [
        Row(ReviveType.OutOfTime, IconKind.Clock, LocalizedTextKeys.Revive_OutOfTimeHeading, LocalizedTextKeys.Revive_OutOfTimeDescription),
        Row(ReviveType.OutOfExits, IconKind.Lock, LocalizedTextKeys.Revive_ToggleGateHeading, LocalizedTextKeys.Revive_ToggleGateDescription),
        Row(ReviveType.BombBlockExploded, IconKind.Rocket, LocalizedTextKeys.Revive_BombHeading, LocalizedTextKeys.Revive_BombDescription),
        Row(ReviveType.ExitBlocked, IconKind.Lock, LocalizedTextKeys.Revive_ExitGateBlockerHeading, LocalizedTextKeys.Revive_ExitGateBlockerDescription),
        Row(ReviveType.NoSameSizeGateFound, IconKind.Lock, LocalizedTextKeys.Revive_ResizeGateHeading, LocalizedTextKeys.Revive_ResizeGateDescription),
        Row(ReviveType.ExitBombBlockExploded, IconKind.Rocket, LocalizedTextKeys.Revive_BombHeading, LocalizedTextKeys.Revive_BombDescription),
        Row(ReviveType.ColorSwappingGate, IconKind.Lock, LocalizedTextKeys.Revive_ColorSwapGateHeading, LocalizedTextKeys.Revive_ColorSwapGateDescription),
        Row(ReviveType.ColorSwitchingGate, IconKind.Lock, LocalizedTextKeys.Revive_ColorSwitchGateHeading, LocalizedTextKeys.Revive_ColorSwitchGateDescription),
        Row(ReviveType.None, IconKind.Heart, LocalizedTextKeys.Revive_DebuggerHeading, LocalizedTextKeys.Revive_OutOfTimeDescription),
        Row(ReviveType.ToggleBlock, IconKind.Propeller, LocalizedTextKeys.Revive_ToggleBlockHeading, LocalizedTextKeys.Revive_ToggleBlockDescription),
        Row(ReviveType.ColorSwapBlock, IconKind.Propeller, LocalizedTextKeys.Revive_ColorSwapBlockHeading, LocalizedTextKeys.Revive_ColorSwapBlockDescription),
        Row(ReviveType.OutOfStars, IconKind.StarFull, LocalizedTextKeys.Revive_OutOfStarsHeading, LocalizedTextKeys.Revive_OutOfStarsDescription),
        Row(ReviveType.OutOfMoves, IconKind.Play, LocalizedTextKeys.Revive_OutOfMovesHeading, LocalizedTextKeys.Revive_OutOfMovesDescription),
        Row(ReviveType.Debugger, IconKind.Gear, LocalizedTextKeys.Revive_DebuggerHeading, LocalizedTextKeys.Revive_OutOfTimeDescription),
    ];

    private static ReviveTypeViewConfigsData Row(ReviveType type, IconKind icon, LocalizedTextKeys heading, LocalizedTextKeys message) =>
        new() { ReviveType = type, ReviveTypeViewConfigs = Revive.ReviveTypeViewConfigs.Of(icon, heading, message) };
}
