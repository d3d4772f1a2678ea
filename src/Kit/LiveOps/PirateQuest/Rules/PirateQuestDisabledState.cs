/*
 * Clears the quest away when it is switched off: entry discards the run, hides the button and
 * closes the quest views still open, and exit discards the progress once more. It starts no timer,
 * so nothing here moves the quest on.
 */
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>Switched off at start-up: the run is discarded, the button hidden and any open quest view closed.</summary>
public sealed class PirateQuestDisabledState : PirateQuestState
{
    private static readonly Views[] _questViews =
        [Views.PirateQuestJoinView, Views.PirateQuestView, Views.PirateQuestClaimRewardsView, Views.PirateQuestMatchMakingView, Views.PirateQuestInfoView];

    public PirateQuestDisabledState() => Key = LiveOpsStates.Disabled;

    public override void EnterState()
    {
        Handler.DiscardCurrentEventProgress();
        Handler.EventFinished();
        var registry = Configs.SystemConfigs;
        var ui = registry.UISystem;
        var hidden = false;
        foreach (var view in _questViews)
        {
            if (ui.IsViewActive(view))
            {
                ui.HideView(view);
                hidden = true;
            }
        }
        // The queue runs once after the loop, however many views were hidden, and is left alone
        // when none was open.
        if (hidden)
        {
            registry.PopupSystem.ExecutePopupsQueue();
        }
    }

    public override void ExitState() => Handler.DiscardCurrentEventProgress();
}
