/*
 * Adds the quest's system, texts and states to the registry passed in, each under its base type
 * with its class name as the key, and returns that same registry so that calls can be chained.
 */
using Engine.Assets;
using QVKit.StateMachine;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The pirate quest's entries in the closed lists of live events, event texts and event states its asset names with <c>"$kind"</c>.</summary>
public static class PirateQuestKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        // The key follows the class name through nameof, so renaming a class also changes what an
        // asset must write in "$kind".
        kinds.Register<BaseLiveOpsSystem, PirateQuestSystem>(nameof(PirateQuestSystem));
        kinds.Register<BaseLiveOpsTextsData, PirateQuestTextsData>(nameof(PirateQuestTextsData));
        // A new state of the quest needs its own line here before an asset can name it.
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestUnavailableState>(nameof(PirateQuestUnavailableState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestAvailableState>(nameof(PirateQuestAvailableState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestProgressState>(nameof(PirateQuestProgressState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestCoolDownState>(nameof(PirateQuestCoolDownState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestFinishState>(nameof(PirateQuestFinishState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestRewardState>(nameof(PirateQuestRewardState));
        kinds.Register<BaseState<LiveOpsStates>, PirateQuestDisabledState>(nameof(PirateQuestDisabledState));
        return kinds;
    }
}
