using Engine;
using Engine.Logging;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.DevScenes;

/// <summary>Lays the pq-crowd scene's map out on its first frame and plays what its buttons ask, one thing at a time.</summary>
internal sealed class PirateQuestCrowdSceneDriver : Component, IPirateQuestCheckpointReachedView, IPirateQuestRestartView
{
    private bool _generated;
    private bool _busy;
    private PirateQuestViewsData? _data;

    public PirateQuestMapLook.CrowdMapParts? Parts { get; set; }

    public PirateQuestSystem? Quest { get; set; }

    public int Levels { get; set; }

    public int Streak { get; set; }

    public PirateQuestCheckpointReachedView? Checkpoint { get; set; }

    public PirateQuestRestartView? Restart { get; set; }

    public void OnStayClicked() => Log.Info($"[pq-crowd] stayed at streak {Streak}.");

    public int OnRevive()
    {
        Streak = Quest?.Streak ?? Streak;
        _data = _data! with { PopupState = PirateQuestViewStates.Static };
        _data.PirateQuestData.Streak = Streak;
        Parts?.Crowd.SetViewData(_data);
        Log.Info($"[pq-crowd] revived at streak {Streak}.");
        return Streak;
    }

    public void Press(int index)
    {
        if (_busy || Parts is null || _data is null)
        {
            return;
        }
        _ = Play(index);
    }

    protected override void Update()
    {
        if (_generated || Parts is not { } parts || Quest is not { } quest)
        {
            return;
        }
        _generated = true;
        _data = quest.BuildViewsData(PirateQuestViewStates.Static, Streak);
        _data.PirateQuestData.TotalLevels = Levels;
        _data.PirateQuestData.Streak = Streak;
        parts.Steps.Initialize(quest, _data, null);
        parts.Crowd.Initialize(_data);
        var popupData = new PirateQuestPopupData(quest, parts.Crowd, parts.Steps, PirateQuestMapLook.CanvasGroups(parts));
        Checkpoint?.Initialize(popupData, this);
        Restart?.Initialize(popupData, this);
        parts.Crowd.PlaceParticipantsAt(Streak, true, true);
        parts.Steps.SetScrollToCurrentButton(false);
        var hud = parts.Map.TopHud;
        hud.PirateQuestSystem = quest;
        hud.Initialize();
        hud.InitializeTexts(_data, Streak, isSuccessState: false);
        hud.SetPopupView(quest.IsInProgress, animatePopup: false);
        hud.SetTime();
    }

    private async Task Play(int index)
    {
        var parts = Parts!;
        _busy = true;
        try
        {
            switch (index)
            {
                case 0:
                    await Win(parts, 1);
                    break;
                case 1:
                    await Lose(parts);
                    break;
                case 2:
                    await Win(parts, 3);
                    break;
                default:
                    Extra(parts, index);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "[pq-crowd]");
        }
        finally
        {
            _busy = false;
        }
    }

    private async Task Win(PirateQuestMapLook.CrowdMapParts parts, int hops)
    {
        var from = Streak;
        var to = Math.Min(Levels, Streak + hops);
        var live = Configs.SystemConfigs.LiveOpsSystem;
        for (var i = from; i < to; i++)
        {
            live.UpdateProgressAtRisk(1);
            live.IncrementProgress();
        }
        _data = _data! with { PopupState = PirateQuestViewStates.LevelComplete };
        parts.Crowd.SetViewData(_data);
        var sunk = new TaskCompletionSource();
        await parts.Crowd.CatchUpToStep(from, to, true, step => Streak = step, () => sunk.TrySetResult(), null, null);
        _data.PirateQuestData.Streak = Streak;
        await parts.Steps.ScrollTo(Streak, 0.6f);
        parts.Map.TopHud.InitializeTexts(_data, Streak, isSuccessState: true);
        Log.Info($"[pq-crowd] won to streak {Streak}.");
    }

    private async Task Lose(PirateQuestMapLook.CrowdMapParts parts)
    {
        _data = _data! with { PopupState = PirateQuestViewStates.LevelFail };
        parts.Crowd.SetViewData(_data);
        parts.Steps.SetStepsWaterParticlesAndBind(false);
        Configs.SystemConfigs.LiveOpsSystem.ResetProgress();
        await parts.Crowd.MoveToNextStep(false, Streak, 1f, false, true, null);
        Log.Info($"[pq-crowd] lost at streak {Streak}.");
    }

    private void Extra(PirateQuestMapLook.CrowdMapParts parts, int index)
    {
        _ = parts;
        if (index == 3)
        {
            Checkpoint?.Show();
            Log.Info($"[pq-crowd] checkpoint panel at streak {Streak}.");
            return;
        }
        if (Quest is { } quest && Restart is { } restart)
        {
            restart.Show(quest.RevivesLeft, !quest.CanRevive);
            Log.Info($"[pq-crowd] restart panel, {quest.RevivesLeft} revives left.");
        }
    }
}
