using QVKit;
using Tintora.SmartRevive;

namespace QVKit.StandIns;

/// <summary>Stands in for the smart revive system until it is built: switched off, records what the board tells it.</summary>
public sealed class SmartReviveSystemStandIn : SystemStandIn<ISmartRevive>, IPreInitializor, ISmartRevive
{
    /// <summary>Tests switch it on to see the board's choice change.</summary>
    public bool IsSmartReviveEnabled { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void OnBoardInitialised(IStuckCheckerHandler handler) => Record(nameof(OnBoardInitialised));

    public void OnLevelLoaded() => Record(nameof(OnLevelLoaded));

    public void OnLevelStopped() => Record(nameof(OnLevelStopped));

    public void OnBoardStateChanged() => Record(nameof(OnBoardStateChanged));
}
