#if DEBUG
using Platform.Development.Debug;
using QVKit.Frame;

using Tintora.Board;
using Tintora.Board.ExitGates;

namespace Tintora.Development.ExitGates;

/// <summary>
/// The debug options' "Exit Gates" part: each reads and writes the field of the same name in the gate tuning asset
/// at the moment it is used, so the next gate animation takes a changed value. Development builds only.
/// </summary>
public static class ExitGatesDebugOptions
{
    public const string Category = "Exit Gates";

    private static ExitSystemConfigs Gates => Configs.GameConfigs.ExitSystemConfigs;

    public static IReadOnlyList<DebugOption> Create() =>
    [
        Switch(nameof(ExitSystemConfigs.ShouldNudge), () => Gates.ShouldNudge, v => Gates.ShouldNudge = v),
        Number(nameof(ExitSystemConfigs.GateNudge1Distance), () => Gates.GateNudge1Distance, v => Gates.GateNudge1Distance = v),
        Number(nameof(ExitSystemConfigs.GateNudge1OutDuration), () => Gates.GateNudge1OutDuration, v => Gates.GateNudge1OutDuration = v),
        Number(nameof(ExitSystemConfigs.GateNudge1SnapBackDuration), () => Gates.GateNudge1SnapBackDuration, v => Gates.GateNudge1SnapBackDuration = v),
        Number(nameof(ExitSystemConfigs.GateNudge2Distance), () => Gates.GateNudge2Distance, v => Gates.GateNudge2Distance = v),
        Number(nameof(ExitSystemConfigs.GateNudge2OutDuration), () => Gates.GateNudge2OutDuration, v => Gates.GateNudge2OutDuration = v),
        Number(nameof(ExitSystemConfigs.GateNudge2SnapBackDuration), () => Gates.GateNudge2SnapBackDuration, v => Gates.GateNudge2SnapBackDuration = v),
        Switch(nameof(ExitSystemConfigs.ShouldFadeAway), () => Gates.ShouldFadeAway, v => Gates.ShouldFadeAway = v),
        Number(nameof(ExitSystemConfigs.GateFadeOutDuration), () => Gates.GateFadeOutDuration, v => Gates.GateFadeOutDuration = v),
        Number(nameof(ExitSystemConfigs.GateMechanismFadeOutDuration), () => Gates.GateMechanismFadeOutDuration, v => Gates.GateMechanismFadeOutDuration = v),
        Number(nameof(ExitSystemConfigs.FadeOutDelay), () => Gates.FadeOutDelay, v => Gates.FadeOutDelay = v),
        Number(nameof(ExitSystemConfigs.FadeCompleteCallbackInsertionPoint), () => Gates.FadeCompleteCallbackInsertionPoint,
            v => Gates.FadeCompleteCallbackInsertionPoint = v),
        Switch(nameof(ExitSystemConfigs.ShouldShowSuctionParticles), () => Gates.ShouldShowSuctionParticles, v => Gates.ShouldShowSuctionParticles = v),
        Number(nameof(ExitSystemConfigs.SuctionDetectionRange), () => Gates.SuctionDetectionRange, v => Gates.SuctionDetectionRange = v),
    ];

    private static DebugSwitchOption Switch(string name, Func<bool> get, Action<bool> set) => new(Category, name, get, set);

    private static DebugNumberOption Number(string name, Func<float> get, Action<float> set) => DebugNumberOption.Float(Category, name, get, set);
}
#endif
