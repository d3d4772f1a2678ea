using System.Text.Json.Nodes;

namespace Tintora.Tests.Kit.Frame;

/// <summary>The roads that pay or spend inside a level and on the pirate quest's run.</summary>
public sealed partial class GrantCrashTests
{
    /// <summary>The shipped quest (twelve levels, checkpoints at 4 and 8, coin revives for 100, 200, 400) open from level 1.</summary>
    private static Dictionary<string, JsonObject> Quest() => new()
    {
        ["PirateQuest_System"] = new JsonObject { ["IsEnabled"] = true, ["UnlockingLevel"] = 1 },
        ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false },
    };

    /// <summary>A run under way on step <paramref name="streak"/> with <paramref name="crew"/> participants, its onboarding played.</summary>
    private static (string, int)[] Run(int state, int streak, int viewed, int crew) =>
    [
        ("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2), ("PirateQuestIsUnlocked", 1),
        // The flag holds "still to play" under its old name.
        ("PirateQuestIsFtueCompleted", 0),
        ("PirateQuestState", state), ("PirateQuestStreak", streak), ("PirateQuestLastViewedStreak", viewed),
        ("PirateQuestParticipants", crew), ("PirateQuestPreviousParticipants", crew + 5), ("PirateQuestRevivesUsed", 0),
    ];

    /// <summary>Every booster's unlock screen and tutorial seen, so a level starts straight on its board.</summary>
    // A property: the roads are built by a static initialiser of the other part, which may run before this part's fields.
    private static (string, int)[] BoostersSeen =>
    [
        ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1),
        ("BoosterPunchUnlockPopupShown", 1), ("BoosterPunchTutorialShown", 1),
        ("BoosterMagnetUnlockPopupShown", 1), ("BoosterMagnetTutorialShown", 1),
        ("ProfileIsNameSet", 1), ("ProfileIsUnlockPopupShown", 1), ("ProfileIsUnlocked", 1), ("NotificationRequestCount", 1),
    ];

    /// <summary>The punch's shipped sheet, but a tap with none in stock buys one straight from the bar when the coins are there.</summary>
    private static JsonObject BuysAtOnce() => new()
    {
        ["Cost"] = 330, ["AmountOnRv"] = 1, ["AmountOnCoins"] = 3, ["UnlockingLevel"] = 10, ["CostPerBooster"] = 120, ["IsInfinite"] = false,
        ["CanPurchaseFromCoins"] = true, ["CanShowPurchasePopup"] = true, ["CanForcePurchaseFromCoins"] = true,
        ["RewardedAdConfig"] = new JsonObject { ["Eligibility"] = new JsonObject { ["CanShow"] = true, ["MetricMode"] = "Default", ["UnlockCount"] = 0 } },
    };

    /// <summary>A level started with <c>--level</c> past its pre-level screen, onto the board.</summary>
    private static JsonObject[] PastThePreLevelScreen() =>
    [
        Until("PrelevelPowerUps shown", 1500),
        Step("wait", 40),
        Step("tap", "PrelevelPowerUps/StartButton"),
        Until("PrelevelPowerUps hidden", 300),
    ];

    /// <summary>The next level played from home, its board taking input.</summary>
    private static JsonObject[] PlayFromHome() =>
    [
        Until("GameMenu shown"),
        Step("wait", 60),
        Step("tap", "GameMenu/PlayButton"),
        Until("GameplayView shown", 600),
        Step("wait", 120),
    ];

    private static IEnumerable<Road> LevelRoads() =>
    [
        new Road(
            "pirate quest grand prize",
            Quest(),
            // Reward on the last of the twelve steps with ten left: 5000 / 10 coins each.
            Run(state: 5, streak: 12, viewed: 12, crew: 10),
            [
                Until("PirateQuestClaimRewardsView shown"),
                Step("wait", 150),
                Step("tap", "PirateQuestClaimRewardsView/ClaimButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["PirateQuestState"] = 5, ["PirateQuestStreak"] = 12, ["PirateQuestParticipants"] = 10 },
            new() { ["Coins"] = StartCoins + 500, ["PirateQuestState"] = 4, ["PirateQuestStreak"] = 0, ["PirateQuestParticipants"] = 0 }),
        new Road(
            "pirate quest checkpoint withdraw",
            Quest(),
            // Step 4, the first checkpoint, not seen yet: the screen hops there and opens the checkpoint panel.
            [.. Run(state: 2, streak: 4, viewed: 3, crew: 40), ("PowerupRocketInventory", 0)],
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/PirateQuestButton/Unlocked/Disc"),
                Until("PirateQuestView shown", 300),
                Step("wait", 240),
                Step("tap", "PirateQuestView/Leave"),
                Step("wait", 300),
            ],
            // The first checkpoint pays 50 coins and a rocket, recorded as the quest's, and the run ends.
            new()
            {
                ["Coins"] = StartCoins, ["PowerupRocketInventory"] = 0, ["JourneyLifetimeEconomy$Source.PirateQuest.Coin"] = 0,
                ["PirateQuestState"] = 2, ["PirateQuestStreak"] = 4, ["PirateQuestParticipants"] = 40,
            },
            new()
            {
                ["Coins"] = StartCoins + 50, ["PowerupRocketInventory"] = 1, ["JourneyLifetimeEconomy$Source.PirateQuest.Coin"] = 50,
                ["PirateQuestState"] = 4, ["PirateQuestStreak"] = 0, ["PirateQuestParticipants"] = 0,
            }),
        new Road(
            "pirate quest coin revive",
            Quest(),
            // Step 5, past the first checkpoint; level 3 is played and left for home, which loses the step.
            [.. Run(state: 2, streak: 5, viewed: 5, crew: 40), ("NotificationRequestCount", 1)],
            [
                .. PlayFromHome(),
                Step("tap", "GameplayView/PauseButton"),
                Until("GamePause shown", 120),
                Step("wait", 30),
                Step("tap", "GamePause/HomeButton"),
                Until("LifeDeduction shown", 120),
                Step("wait", 40),
                // The first tap shows what leaving loses, the second leaves.
                Step("tap", "LifeDeduction/HomeButton"),
                Step("wait", 80),
                Step("tap", "LifeDeduction/HomeButton"),
                Until("LifeDeduction hidden", 120),
                Until("PirateQuestView shown", 900),
                Step("wait", 200),
                Step("tap", "PirateQuestView/RestartPanel/ReviveButton"),
                Step("wait", 300),
            ],
            // Before the revive the restart panel waits for a decision, which the next start counts as the run lost (the
            // cool-down); the first revive costs 100 coins and goes on from the checkpoint, at its crowd of 70.
            new() { ["Coins"] = StartCoins, ["PirateQuestRevivesUsed"] = 0, ["PirateQuestState"] = 3, ["PirateQuestStreak"] = 0, ["PirateQuestParticipants"] = 0 },
            new() { ["Coins"] = StartCoins - 100, ["PirateQuestRevivesUsed"] = 1, ["PirateQuestState"] = 2, ["PirateQuestStreak"] = 4, ["PirateQuestParticipants"] = 70 }),
        new Road(
            "booster bought in a level",
            new() { ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            // Level 6: the freeze is unlocked, and none is left, so its tap opens the purchase popup.
            [("Coins", StartCoins), ("CurrentLevel", 5), ("PreDefinedLevel", 5), ("BoosterTimeFreezeInventory", 0), .. BoostersSeen],
            [
                .. PlayFromHome(),
                Step("tap", "GameplayView/BoostersContainer/FreezeTimeBoosterUseView/Slider/Face"),
                Until("BuyBoosterPopup shown", 300),
                Step("wait", 60),
                Step("tap", "BuyBoosterPopup/PayButton"),
                Step("wait", 300),
            ],
            // The popup's bundle: three freezes for 270 coins.
            new() { ["Coins"] = StartCoins, ["BoosterTimeFreezeInventory"] = 0 },
            new() { ["Coins"] = StartCoins - 270, ["BoosterTimeFreezeInventory"] = 3 }),
        new Road(
            "booster bought from the bar",
            new()
            {
                ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false },
                ["PirateQuest_System"] = new JsonObject { ["IsEnabled"] = false },
                ["Boosters_Configs"] = new JsonObject { ["BoosterData"] = new JsonArray(new JsonObject
                {
                    ["BoosterType"] = "Punch", ["NonPayerBoosterData"] = BuysAtOnce(), ["PayerBoosterData"] = BuysAtOnce(),
                }) },
            },
            [("Coins", StartCoins), ("CurrentLevel", 29), ("PreDefinedLevel", 29), ("BoosterPunchInventory", 0), .. BoostersSeen],
            [
                .. PastThePreLevelScreen(),
                Step("wait", 180),
                Step("tap", "GameplayView/BoostersContainer/PunchBoosterUseView/Slider/Face"),
                Step("wait", 300),
            ],
            // One punch for its single price of 120 coins, armed and waiting for its block.
            new() { ["Coins"] = StartCoins, ["BoosterPunchInventory"] = 0 },
            new() { ["Coins"] = StartCoins - 120, ["BoosterPunchInventory"] = 1 },
            Args: ["--level", Path.Combine("content", "Levels", "Main", "level-10.json")]),
        new Road(
            "paid unlock",
            new() { ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false }, ["PirateQuest_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("CurrentLevel", 64), ("PreDefinedLevel", 64), .. BoostersSeen],
            [
                .. PastThePreLevelScreen(),
                Step("wait", 180),
                // Level 65's one frozen block, in the middle of the board.
                Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.484 }),
                Until("RVBlockPopup shown", 120),
                Step("wait", 60),
                Step("tap", "RVBlockPopup/PayButton"),
                Step("wait", 300),
            ],
            // A frozen block is freed for 90 coins, which the player's lifetime economy records as spent on blocks.
            new() { ["Coins"] = StartCoins, ["JourneyLifetimeEconomy$Sink.Block.Coin"] = 0 },
            new() { ["Coins"] = StartCoins - 90, ["JourneyLifetimeEconomy$Sink.Block.Coin"] = 90 },
            Args: ["--level", Path.Combine("content", "Levels", "Main", "level-65.json")]),
    ];
}
