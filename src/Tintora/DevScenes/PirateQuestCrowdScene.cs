using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;

namespace Tintora.DevScenes;

/// <summary>
/// The pirate quest's screen over the shipped quest, switched on and joined: TINTORA_PQ_LEVELS stones (default the shipped path), the
/// player on stone TINTORA_PQ_STREAK (default 3), the onboarding only with TINTORA_PQ_ONBOARDING=1. A row of buttons
/// along the bottom plays, through the real screen and its panels, a won level, a lost level, three levels won away
/// from the screen (a catch-up), the won level onto the next checkpoint and the grand prize; a script taps them by
/// position (<see cref="ButtonFraction"/>).
/// </summary>
public static class PirateQuestCrowdScene
{
    public const string OnboardingVariable = "TINTORA_PQ_ONBOARDING";

    public static readonly string[] Buttons = ["Win", "Lose", "Win ×3", "Check", "Prize"];

    /// <summary>Where the i-th button stands on the screen, as fractions from the top left (for <c>tapAt</c>).</summary>
    public static Vector2 ButtonFraction(int index) => new(0.1f + index * 0.2f, 0.965f);

    public static void Build(Scene scene)
    {
        var (canvas, quest) = PirateQuestMapScene.Boot("PirateQuestCrowdScene", withEconomy: true);
        var registry = Configs.SystemConfigs;
        // Above the view canvas, so the buttons stay in reach over the screen and its panels.
        canvas.SceneObject.GetComponent<Canvas>()!.SortOrder = QVKit.UIView.MainSceneUi.SortOrder + 10;
        var driver = canvas.SceneObject.AddComponent<PirateQuestCrowdSceneDriver>();
        driver.Quest = quest;
        var shipped = quest?.PirateQuestConfigs.PirateQuestLevels ?? [];
        var levels = PirateQuestMapScene.Read(PirateQuestMapScene.LevelsVariable, shipped.Count, 1, 1000);
        // A longer path keeps the shipped levels (and their checkpoints) first and adds plain ones.
        for (var i = shipped.Count; i < levels; i++)
        {
            shipped.Add(new PirateQuestLevelData { LevelId = i + 1 });
        }
        if (shipped.Count > levels)
        {
            shipped.RemoveRange(levels, shipped.Count - levels);
        }
        driver.Streak = PirateQuestMapScene.Read(PirateQuestMapScene.StreakVariable, 3, 0, levels);
        // The quest itself walks along: its checkpoints, revives and rewards are the shipped ones.
        for (var i = 0; quest is { IsInProgress: true } && i < driver.Streak; i++)
        {
            registry.LiveOpsSystem.UpdateProgressAtRisk(1);
            registry.LiveOpsSystem.IncrementProgress();
        }
        quest?.MarkStreakViewed(driver.Streak);
        if (PirateQuestMapScene.Read(OnboardingVariable, 0, 0, 1) == 0)
        {
            Runtime.Current.Resources.Load<QVKit.DB.DBBool>(PirateQuestEventFtue.FlagAssetPath)?.SetValue(false);
        }
        for (var i = 0; i < Buttons.Length; i++)
        {
            var at = ButtonFraction(i);
            var (button, look) = ButtonLook.Build(canvas, Buttons[i], new Vector2(at.X, 1f - at.Y), new Vector2(184f, 96f), Vector2.Zero,
                LocalizedTextKeys.None, i < 3 ? UIColor.Blue : UIColor.Purple, ButtonLook.InstalledConfigs());
            look.Texts[0].SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Buttons[i] });
            var index = i;
            button.OnClick.AddListener(() => driver.Press(index));
        }
        Log.Info($"[pq-crowd] {levels} levels, streak {driver.Streak}, quest {quest?.CurrentStateKey.ToString() ?? "missing"}.");
    }
}
