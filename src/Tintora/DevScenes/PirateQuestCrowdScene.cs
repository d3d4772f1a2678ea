using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;

namespace Tintora.DevScenes;

/// <summary>
/// The pirate quest's map with the avatar crowd, the whale and the checkpoint and restart panels over the shipped quest,
/// switched on and joined: TINTORA_PQ_LEVELS stones (default 40), the player on stone TINTORA_PQ_STREAK (default 3). A
/// row of buttons along the bottom plays a won level, a lost level, a catch-up of three hops, the checkpoint panel and
/// the restart panel; a script taps them by position (<see cref="ButtonFraction"/>).
/// </summary>
public static class PirateQuestCrowdScene
{
    public static readonly string[] Buttons = ["Win", "Lose", "Win ×3", "Check", "Revive"];

    /// <summary>Where the i-th button stands on the screen, as fractions from the top left (for <c>tapAt</c>).</summary>
    public static Vector2 ButtonFraction(int index) => new(0.1f + index * 0.2f, 0.965f);

    public static void Build(Scene scene)
    {
        var (canvas, quest) = PirateQuestMapScene.Boot("PirateQuestCrowdScene", withEconomy: true);
        var registry = Configs.SystemConfigs;
        var parts = PirateQuestMapLook.BuildCrowdMap(canvas);
        var driver = canvas.SceneObject.AddComponent<PirateQuestCrowdSceneDriver>();
        driver.Parts = parts;
        driver.Quest = quest;
        driver.Levels = PirateQuestMapScene.Read(PirateQuestMapScene.LevelsVariable, 40, 1, 1000);
        driver.Streak = PirateQuestMapScene.Read(PirateQuestMapScene.StreakVariable, 3, 0, driver.Levels);
        driver.Checkpoint = PirateQuestMapLook.BuildCheckpointPanel(canvas, parts);
        driver.Restart = PirateQuestMapLook.BuildRestartPanel(canvas, parts);
        // The quest itself walks along: its checkpoints, revives and rewards are the shipped ones.
        for (var i = 0; quest is { IsInProgress: true } && i < driver.Streak; i++)
        {
            registry.LiveOpsSystem.UpdateProgressAtRisk(1);
            registry.LiveOpsSystem.IncrementProgress();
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
        Log.Info($"[pq-crowd] {driver.Levels} levels, streak {driver.Streak}, quest {quest?.CurrentStateKey.ToString() ?? "missing"}.");
    }
}
