using Engine.Assets;
using QVKit.StateMachine;

namespace QVKit.LiveOps;

/// <summary>
/// The closed list of live events and event states the manager's asset may name with <c>"$kind"</c>: the one place that
/// registers them, taking in the lists the larger events keep beside their code.
/// </summary>
public static class LiveOpsKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        BattlePass.BattlePassKinds.Register(kinds);
        PirateQuest.PirateQuestKinds.Register(kinds);
        kinds.Register<BaseLiveOpsSystem, JourneyOffer.JourneySystem>(nameof(JourneyOffer.JourneySystem));
        kinds.Register<BaseLiveOpsSystem, PiggyBank.PiggyBankSystem>(nameof(PiggyBank.PiggyBankSystem));
        kinds.Register<BaseLiveOpsTextsData, PiggyBank.PiggyBankTextData>(nameof(PiggyBank.PiggyBankTextData));
        kinds.Register<BaseState<LiveOpsStates>, PiggyBank.PiggyBankUnavailableState>(nameof(PiggyBank.PiggyBankUnavailableState));
        kinds.Register<BaseState<LiveOpsStates>, PiggyBank.PiggyBankProgressState>(nameof(PiggyBank.PiggyBankProgressState));
        kinds.Register<BaseState<LiveOpsStates>, PiggyBank.PiggyBreakableState>(nameof(PiggyBank.PiggyBreakableState));
        kinds.Register<BaseState<LiveOpsStates>, PiggyBank.PiggyFullState>(nameof(PiggyBank.PiggyFullState));
        return kinds;
    }
}
