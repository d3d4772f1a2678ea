using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PirateQuest;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes;

/// <summary>
/// The pirate quest's popups over the shipped quest, switched on with a short path of three levels: a column of
/// buttons opens the join view in its open window (whose join goes on to the matchmaking view), the join view in the
/// cool-down, the info view and the claim view after the path was won. TINTORA_PQ_CREW (default 12) sets the crew, and
/// so the rivals on the claim view; TINTORA_PQ_CHECKPOINTS=0 leaves the path without its checkpoint. A script taps the
/// buttons by position (<see cref="ButtonFraction"/>).
/// </summary>
public static class PirateQuestPopupsScene
{
    public const string CrewVariable = "TINTORA_PQ_CREW";
    public const string CheckpointsVariable = "TINTORA_PQ_CHECKPOINTS";

    private static readonly string[] Buttons = ["Join", "Cool-down", "Info", "Claim"];

    /// <summary>Where the i-th button stands on the screen, as fractions from the top left (for <c>tapAt</c>).</summary>
    public static Vector2 ButtonFraction(int index) => new(0.5f, 0.35f + index * 0.12f);

    public static void Build(Scene scene)
    {
        var crew = PirateQuestMapScene.Read(CrewVariable, 12, 1, 100);
        var checkpoints = PirateQuestMapScene.Read(CheckpointsVariable, 1, 0, 1) == 1
            ? """[ { "LevelId": 2, "CheckpointId": 1, "Rewards": [ { "RewardType": "Coin", "Amount": 50 } ] } ]"""
            : "[]";
        var payload = string.Format(CultureInfo.InvariantCulture,
            """{{ "IsEnabled": true, "UnlockingLevel": 1, "TotalLevels": 3, "MaxPlayersCount": {0}, "MinPlayersCount": {0}, "RewardAmount": 1000, "PirateQuestCheckpoints": {1} }}""",
            crew, checkpoints);
        var (canvas, quest) = PirateQuestMapScene.Boot("PirateQuestPopupsScene", withEconomy: true, payload);
        Shade(Rounded(Fill("Sky", canvas), Color.White, 0f), Color.FromHex("#8ED8F8"), Color.FromHex("#2A7FC9"));
        var title = Place("Title", canvas, new Vector2(0.5f, 0.82f), new Vector2(900f, 140f));
        Label(title, 80f, Color.White, bold: true).Text = "Pirate quest popups";
        var driver = canvas.SceneObject.AddComponent<PirateQuestPopupsDriver>();
        driver.Quest = quest;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var at = ButtonFraction(i);
            var (button, look) = ButtonLook.Build(canvas, Buttons[i], new Vector2(0.5f, 1f - at.Y), new Vector2(560f, 140f), Vector2.Zero,
                LocalizedTextKeys.None, i < 2 ? UIColor.Blue : UIColor.Purple, ButtonLook.InstalledConfigs());
            look.Texts[0].SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Buttons[i] });
            var index = i;
            button.OnClick.AddListener(() => driver.Press(index));
        }
        Log.Info($"[pq-popups] quest {quest?.CurrentStateKey.ToString() ?? "missing"}, crew {crew}, {(checkpoints == "[]" ? "no checkpoint" : "a checkpoint")}.");
    }

    /// <summary>Puts the quest in the state each button asks for and opens its view, one press a frame.</summary>
    private sealed class PirateQuestPopupsDriver : Component
    {
        private int _pressed = -1;

        public PirateQuestSystem? Quest { get; set; }

        public void Press(int index) => _pressed = index;

        protected override void Update()
        {
            if (_pressed < 0 || Quest is not { } quest)
            {
                return;
            }
            var index = _pressed;
            _pressed = -1;
            var ui = Configs.SystemConfigs.UISystem;
            switch (index)
            {
                case 0:
                    quest.TransitionToNextState(LiveOpsStates.Available);
                    ui.ShowView(new UIViewDataModel(Views.PirateQuestJoinView, null));
                    break;
                case 1:
                    quest.TransitionToNextState(LiveOpsStates.CoolDown);
                    ui.ShowView(new UIViewDataModel(Views.PirateQuestJoinView, null));
                    break;
                case 2:
                    ui.ShowView(new UIViewDataModel(Views.PirateQuestInfoView, null));
                    break;
                default:
                    if (!quest.IsInProgress)
                    {
                        quest.TransitionToNextState(LiveOpsStates.Available);
                        quest.EventJoined();
                    }
                    var live = Configs.SystemConfigs.LiveOpsSystem;
                    for (var i = 0; quest.IsInProgress && i < quest.MaxLevel; i++)
                    {
                        live.UpdateProgressAtRisk(1);
                        live.IncrementProgress();
                    }
                    ui.ShowView(new UIViewDataModel(Views.PirateQuestClaimRewardsView, quest.GetPirateQuestData()));
                    break;
            }
        }
    }
}
