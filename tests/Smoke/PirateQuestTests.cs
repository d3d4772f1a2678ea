using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest played through in the window as a player would, on a short path of three levels (a
/// "PirateQuest_System" payload) in a join window (TINTORA_DEV_CLOCK): the join popup from home and the matchmaking
/// count, the quest screen's first opening with its onboarding, a won level's step on the screen and the home
/// button's streak jumping, a level left for home with the restart panel and its free revive at the checkpoint, then
/// the last two levels won and the grand prize claimed. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PirateQuestTests
{
    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main");

    /// <summary>Plays <paramref name="level"/> from home with its recorded solution and goes on from its win screen.</summary>
    private static JsonObject[] Win(int level) =>
    [
        Step("tap", "GameMenu/PlayButton"),
        Until("GameplayView shown", 600),
        // Level 3 asks for notifications first.
        .. (level == 3
            ? [Until("NotificationPermissionView shown", 600), Step("wait", 30), Step("tap", "NotificationPermissionView/DontAllowButton"), Until("NotificationPermissionView hidden", 60)]
            : Array.Empty<JsonObject>()),
        Step("solve", Path.Combine(Levels, $"level-{level:00}.solution.json")),
        Until("LevelComplete shown", 900),
        Step("wait", 200),
        Step("tap", "LevelComplete/NextButton"),
        .. ReachHome(),
    ];

    internal static readonly Dictionary<string, string> JoinWindow = new() { ["TINTORA_DEV_CLOCK"] = "2026-05-10T13:00:00Z" };

    /// <summary>A quest of three levels from level 1, home after every win, its screen shown after every won level.</summary>
    internal static void ShortQuest(string data)
    {
        DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0, ["LevelsToSkipLevelComplete"] = 0, ["LevelToForceTakeHome"] = 1 });
        DataFolder.WritePayload(data, "PirateQuest_System", JsonNode.Parse("""
            {
              "IsEnabled": true, "UnlockingLevel": 1, "TotalLevels": 3, "MaxPlayersCount": 12, "MinPlayersCount": 4, "RewardAmount": 600,
              "PirateQuestCheckpoints": [ { "LevelId": 1, "CheckpointId": 1, "Rewards": [ { "RewardType": "Coin", "Amount": 10 } ] } ],
              "PirateQuestCheckpointConfig": { "ReviveType": "Free", "IsReviveLimited": true, "TotalRevives": 1, "ReviveCoinCosts": [100], "CheckpointMode": "Savepoint" },
              "PirateQuestAutoShowConfig": { "CanAutoShowViewOnLevelComplete": true, "AutoFullScreenMode": "Always", "AutoShowInterval": 1 }
            }
            """)!);
    }

    /// <summary>From home: the join popup, the matchmaking and the onboarding's three pages, then the quest screen closed.</summary>
    internal static JsonObject[] JoinAndCloseOnboarding() =>
    [
        .. ReachHome(),
        Until("PirateQuestJoinView shown", 600),
        Step("wait", 40),
        Step("tap", "PirateQuestJoinView/JoinButton"),
        Until("PirateQuestMatchMakingView shown", 300),
        Step("wait", 180),
        Step("tap", "PirateQuestMatchMakingView/ContinueButton"),
        Until("PirateQuestView shown", 300),
        Step("wait", 60),
        Step("tap", "PirateQuestView/Onboarding"),
        Step("wait", 40),
        Step("tap", "PirateQuestView/Onboarding"),
        Step("wait", 110),
        Step("tap", "PirateQuestView/Onboarding"),
        Step("wait", 120),
        Step("tap", "PirateQuestView/Close"),
        Until("PirateQuestView hidden", 300),
        Step("wait", 60),
    ];

    /// <summary>Home takes the Play tap as soon as the quest screen shown after a won level has closed.</summary>
    [SkippableFact]
    public void Play_is_taken_30_frames_after_the_quest_screen_closes()
    {
        Display.Require();
        JsonObject[] script =
        [
            .. JoinAndCloseOnboarding(),
            .. Win(1),
            Until("PirateQuestView shown", 600),
            Step("wait", 150),
            Step("tap", "PirateQuestView/TapToContinue"),
            Until("PirateQuestView hidden", 300),
            Step("wait", 30),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 120),
        ];
        var output = GameProcess.Script("pirate-quest-play-after-close", TimeSpan.FromSeconds(300), 5000, data =>
        {
            ShortQuest(data);
            return (script, []);
        }, JoinWindow);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void A_player_joins_wins_a_step_leaves_a_level_revives_at_the_checkpoint_and_claims_the_grand_prize()
    {
        Display.Require();
        const string name = "pirate-quest";
        JsonObject[] script =
        [
            .. ReachHome(),
            Until("PirateQuestJoinView shown", 600),
            Step("wait", 40),
            Capture($"{name}-01-join"),
            Step("tap", "PirateQuestJoinView/JoinButton"),
            Until("PirateQuestMatchMakingView shown", 300),
            Step("wait", 30),
            Capture($"{name}-02-matchmaking-counting"),
            Step("wait", 150),
            Capture($"{name}-03-matchmaking-full"),
            Step("tap", "PirateQuestMatchMakingView/ContinueButton"),
            Until("PirateQuestView shown", 300),
            Step("wait", 60),
            Capture($"{name}-04-onboarding-start"),
            Step("tap", "PirateQuestView/Onboarding"),
            Step("wait", 40),
            Capture($"{name}-05-onboarding-step"),
            Step("tap", "PirateQuestView/Onboarding"),
            Step("wait", 110),
            Capture($"{name}-06-onboarding-prize"),
            Step("tap", "PirateQuestView/Onboarding"),
            Step("wait", 120),
            Capture($"{name}-07-screen-joined"),
            Step("tap", "PirateQuestView/Close"),
            Until("PirateQuestView hidden", 300),
            Step("wait", 60),
            Capture($"{name}-08-home-button"),
            .. Win(1),
            Until("PirateQuestView shown", 600),
            Step("wait", 150),
            Capture($"{name}-09-screen-won-step"),
            Step("tap", "PirateQuestView/TapToContinue"),
            Until("PirateQuestView hidden", 300),
            // The home screen's button actions follow the popups: the badge pops, and 1.5 s later the streak jumps.
            Step("wait", 250),
            Capture($"{name}-10-home-streak-jump"),
            Step("wait", 60),
            Capture($"{name}-11-home-streak"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            .. OpenLeaveLevelPopup(),
            // The first tap slides in what leaving would lose, the quest's streak among it; the second leaves.
            Step("tap", "LifeDeduction/HomeButton"),
            Step("wait", 80),
            Capture($"{name}-12-leave-warnings"),
            Step("tap", "LifeDeduction/HomeButton"),
            Until("LifeDeduction hidden", 120),
            .. ReachHome(),
            Until("PirateQuestView shown", 600),
            Step("wait", 200),
            Capture($"{name}-13-restart-panel"),
            Step("tap", "PirateQuestView/RestartPanel/ReviveButton"),
            Step("wait", 120),
            Capture($"{name}-14-revived"),
            Step("tap", "PirateQuestView/TapToContinue"),
            Until("PirateQuestView hidden", 300),
            .. Win(2),
            Until("PirateQuestView shown", 600),
            Step("wait", 150),
            Step("tap", "PirateQuestView/TapToContinue"),
            Until("PirateQuestView hidden", 300),
            .. Win(3),
            // Level 4 brings the profile's greeting before the quest's screen.
            .. CloseProfileGreeting(),
            Until("PirateQuestView shown", 600),
            Step("wait", 120),
            Capture($"{name}-15-screen-last-step"),
            Until("PirateQuestClaimRewardsView shown", 600),
            Step("wait", 150),
            Capture($"{name}-16-claim"),
            Step("tap", "PirateQuestClaimRewardsView/ClaimButton"),
            Until("PirateQuestClaimRewardsView hidden", 300),
            Step("wait", 90),
            Capture($"{name}-17-prize-flying"),
            Step("wait", 150),
            Capture($"{name}-18-home-after-prize"),
        ];
        var output = GameProcess.Script(name, TimeSpan.FromSeconds(600), 9000, data =>
        {
            ShortQuest(data);
            return (script, []);
        }, JoinWindow);

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
