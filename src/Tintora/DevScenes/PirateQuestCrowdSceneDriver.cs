/*
 * Plays level results on the pirate quest and shows its screen after each one. The first Update
 * that finds a quest opens the screen; from then on Press, called straight from the button
 * listeners, changes progress through the live-ops system and then reopens the screen to show the
 * result. Progress always comes before reopening, because the screen is opened for the quest's
 * current state.
 */
using Engine;
using Engine.Logging;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest;
using QVKit.UIView;

namespace Tintora.DevScenes;

/// <summary>Opens the pq-crowd scene's quest screen on its first frame and plays what its buttons ask through the quest and the screen.</summary>
internal sealed class PirateQuestCrowdSceneDriver : Component
{
    private bool _opened;

    public PirateQuestSystem? Quest { get; set; }

    public int Streak { get; set; }

    public void Press(int index)
    {
        if (Quest is not { } quest)
        {
            return;
        }
        var live = Configs.SystemConfigs.LiveOpsSystem;
        switch (index)
        {
            case 0:
                Win(1);
                Reopen(quest, popup: true);
                Log.Info($"[pq-crowd] won to streak {quest.Streak}.");
                break;
            case 1:
                // Kept before the reset, so the log names the streak that was lost.
                var at = quest.Streak;
                live.ResetProgress();
                Reopen(quest, popup: true);
                Log.Info($"[pq-crowd] lost at streak {at}.");
                break;
            case 2:
                Win(3);
                Reopen(quest, popup: false);
                Log.Info($"[pq-crowd] caught up to streak {quest.Streak}.");
                break;
            case 3:
                // Finds the first checkpoint beyond the streak; Max keeps Range from throwing on a
                // negative count. At streak 3 with a checkpoint at 5 it wins 2 levels. With none
                // ahead, next is 0 and the outer Max still wins 1.
                var next = Enumerable.Range(quest.Streak + 1, Math.Max(0, quest.MaxLevel - quest.Streak)).FirstOrDefault(quest.CheckpointController.IsCheckpointStreak);
                Win(Math.Max(1, next - quest.Streak));
                Reopen(quest, popup: true);
                Log.Info($"[pq-crowd] checkpoint at streak {quest.Streak}.");
                break;
            default:
                Win(quest.MaxLevel - quest.Streak);
                Reopen(quest, popup: true);
                Log.Info($"[pq-crowd] grand prize at streak {quest.Streak}, quest {quest.CurrentStateKey}.");
                break;
        }
    }

    protected override void Update()
    {
        if (_opened || Quest is not { } quest)
        {
            return;
        }
        _opened = true;
        Reopen(quest, popup: false);
    }

    /// <summary>Levels won away from the screen, as the level flow reports them.</summary>
    private void Win(int levels)
    {
        // Progress is re-checked before each level, so a quest that ends midway takes no further
        // wins, and a zero or negative count does nothing.
        var live = Configs.SystemConfigs.LiveOpsSystem;
        for (var i = 0; i < levels && Quest is { IsInProgress: true }; i++)
        {
            live.UpdateProgressAtRisk(1);
            live.IncrementProgress();
        }
    }

    /// <summary>The screen again: as the popups queue opens it after a level, or as the home button opens it (Static).</summary>
    private static void Reopen(PirateQuestSystem quest, bool popup)
    {
        var ui = Configs.SystemConfigs.UISystem;
        // Hidden first, so both branches open the view anew with fresh data.
        ui.HideView(Views.PirateQuestView);
        if (popup)
        {
            quest.ShowPopup(Views.PirateQuestView);
            return;
        }
        ui.ShowView(new UIViewDataModel(Views.PirateQuestView, quest.BuildViewsData(PirateQuestViewStates.Static, quest.Streak)));
    }
}
