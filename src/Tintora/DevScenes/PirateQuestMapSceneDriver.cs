/*
 * Lays out and fills the quest map once, in the first Update that has its parts. Sizes flow one
 * way: the container's rectangle gives the step metrics, these give the curve layout, and the
 * layout places the scroller's stones and the props. The top bar is filled last, with quest data
 * only when a quest exists.
 */
using System.Globalization;
using Engine;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.DevScenes;

/// <summary>Generates the pq-map scene's path on its first frame, once the canvas is laid out, and slides the bar in.</summary>
internal sealed class PirateQuestMapSceneDriver : Component
{
    private readonly PirateQuestStepControllerConfig _stepConfigs = new();
    private readonly PirateQuestCurveLayout _layout = new();
    private bool _generated;

    public PirateQuestMapLook.MapParts? Parts { get; set; }

    public PirateQuestSystem? Quest { get; set; }

    public int Levels { get; set; }

    public int Streak { get; set; }

    protected override void Update()
    {
        if (_generated || Parts is not { } parts)
        {
            return;
        }
        _generated = true;
        var area = parts.StepsContainer.Rect;
        var stone = PirateQuestMapLook.StoneSize;
        var visible = _stepConfigs.VisibleStepCount;
        var metrics = PirateQuestStepsViewController.CalculateDynamicStepData(_stepConfigs, Math.Min(Levels, visible), area.Width, area.Height, stone.X, stone.Y);
        var scaledHeight = stone.Y * metrics.Scale.Y;
        _layout.Initialize(visible, Levels, _stepConfigs.StepContainerInnerPadding, area.Width, area.Height, metrics, scaledHeight);
        var viewport = parts.Scroller.Viewport.Rect.Height;
        // World height is the path's overflow beyond the container plus one viewport. With a
        // scaled stone of 100, a path of 2900, a container of 1000 and a viewport of 1200 it is
        // 2000 + 1200 = 3200. A viewport of 1 or less counts as not measured, and the container
        // height stands in.
        var world = MathF.Max(0f, scaledHeight + _layout.PathHeight - area.Height) + (viewport > 1f ? viewport : area.Height);
        // Turns the streak into a zero-based stone: streak 3 gives 2, streak 0 gives 0. The inner
        // Max keeps Clamp's upper bound from going below zero when there are no levels.
        var current = Math.Clamp(Streak - 1, 0, Math.Max(0, Levels - 1));
        parts.Scroller.Initialize((step, level) =>
        {
            step.Transform.LocalScale = metrics.Scale;
            if (step.Caption is { } caption)
            {
                caption.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
            }
        }, null);
        parts.Scroller.GenerateSteps(Levels, visible, _layout.StepPositions, world, 0, current);
        parts.Scroller.UpdateVisible();
        parts.Props.Rebuild(_layout, parts.Pool.StepsParent!);
        parts.Props.SetWaterParticles(true);
        parts.Scroller.FocusStep(current);
        parts.Scroller.SetScrollToCurrentButton(true);

        var hud = parts.TopHud;
        hud.PirateQuestSystem = Quest;
        hud.Initialize();
        if (Quest is { } quest)
        {
            var model = quest.BuildViewsData(PirateQuestViewStates.Static, Streak);
            // Replaces the quest's own total, so the bar agrees with the number of stones
            // generated here.
            model.PirateQuestData.TotalLevels = Levels;
            hud.InitializeTexts(model, Streak, isSuccessState: false);
            hud.SetPopupView(quest.IsInProgress, animatePopup: true);
        }
        hud.SetTime();
    }
}
