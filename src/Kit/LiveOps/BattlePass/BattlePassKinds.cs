/*
 * Pairs each class name with the base type or interface an asset field asks for, so that the
 * registry can resolve the pass's system, settings, texts and states. Names come from nameof, so
 * renaming a class also changes the name that assets must use.
 */
using Engine.Assets;
using QVKit.StateMachine;

namespace QVKit.LiveOps.BattlePass;

/// <summary>The battle pass's kinds the live-event assets may name with <c>"$kind"</c>.</summary>
public static class BattlePassKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseLiveOpsSystem, BattlePassSystem>(nameof(BattlePassSystem));
        // The store's pass offer names the same asset through the interface it reads.
        kinds.Register<IBattlePassSale, BattlePassSystem>(nameof(BattlePassSystem));
        kinds.Register<BaseLiveOpsConfigs, BattlePassConfigs>(nameof(BattlePassConfigs));
        kinds.Register<BaseLiveOpsTextsData, BattlePassTextsData>(nameof(BattlePassTextsData));
        // States are registered under their shared base type, so a new event state needs its own
        // line here. The free and premium access states need none, because BattlePassAccessSystem
        // constructs them itself.
        kinds.Register<BaseState<LiveOpsStates>, BattlePassUnavailableState>(nameof(BattlePassUnavailableState));
        kinds.Register<BaseState<LiveOpsStates>, BattlePassCoolDownState>(nameof(BattlePassCoolDownState));
        kinds.Register<BaseState<LiveOpsStates>, BattlePassAvailableState>(nameof(BattlePassAvailableState));
        kinds.Register<BaseState<LiveOpsStates>, BattlePassInProgressState>(nameof(BattlePassInProgressState));
        kinds.Register<BaseState<LiveOpsStates>, BattlePassFinishState>(nameof(BattlePassFinishState));
        kinds.Register<BaseState<LiveOpsStates>, BattlePassRewardState>(nameof(BattlePassRewardState));
        // Hands back the registry it was given, so calls can be chained.
        return kinds;
    }
}
