using System.Globalization;
using System.Text.Json.Nodes;

namespace Tintora.Tests.Kit.Frame;

/// <summary>The live events' claim and collect roads.</summary>
public sealed partial class GrantCrashTests
{
    /// <summary>January's season: 16 tiers (0 .. 15), the last at 150 points; past it every 10 points add 50 coins to the bank.</summary>
    private const int LastTierTarget = 150;

    /// <summary>The pass's claims of January's 16 tiers: every free and premium reward claimed except the tiers named.</summary>
    private static string PassClaims(int[] freeOpen, int[] premiumOpen) => new JsonArray([.. Enumerable.Range(0, 16).Select(i => (JsonNode)new JsonObject
    {
        ["FreeRewardClaimState"] = !freeOpen.Contains(i),
        ["PremiumRewardClaimState"] = !premiumOpen.Contains(i),
    })]).ToJsonString();

    /// <summary>An ended season left to claim (the Reward state) with <paramref name="points"/> points, all of them shown.</summary>
    private static (string, int)[] EndedSeason(int points) =>
    [
        ("BattlePassIsUnlocked", 1), ("BattlePassState", 5), ("BattlePassIsJoined", 1), ("BattlePassIsJoinPopupShown", 1),
        ("BattlePassSeasonalTierIndex", 0), ("BattlePassProgress", points), ("BattlePassPreviousProgress", points),
        ("BattlePassIsTutorialShown", 1),
    ];

    /// <summary>The shipped journey's window holding 2026-01-01 (a Thursday, 10:00 UTC, four days).</summary>
    private static long JourneyWindow => new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    // Read while the roads are built: no static field of this file is set yet then.
    private static Dictionary<string, JsonObject> JourneyOn() => new()
    {
        ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = true, ["UnlockingLevel"] = 1 },
        ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 100 },
    };

    /// <summary>A bought journey cycle, joined, with <paramref name="levels"/> on its counter, all of them shown.</summary>
    private static (string, int)[] JourneyCycle(int state, int levels) =>
    [
        ("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2),
        ("JourneyOfferIsUnlocked", 1), ("JourneyOfferState", state), ("JourneyOfferIsPurchased", 1), ("JourneyOfferIsTutorialShown", 1),
        ("JourneyOfferLevelProgressEarned", levels), ("JourneyOfferLastLevelsProgress", levels), ("JourneyOfferAvailableJoinPopupShown", 1),
    ];

    private static (string, string)[] JourneyTexts(string tiers) =>
    [
        ("JourneyOfferTiersState", tiers),
        ("JourneyOfferStartTime", QVKit.Utils.Utility.Scramble(JourneyWindow.ToString(CultureInfo.InvariantCulture), QVKit.DB.Database.DefaultScramblerKey)),
    ];

    private static IEnumerable<Road> LiveEventRoads() =>
    [
        // Bought, 40 points past the last tier: the bank holds 200 coins. One premium reward is left so the season
        // stays to claim after the bank (no reset follows the collect).
        new Road(
            "battle-pass claim-bank popup",
            new() { ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 1 }, ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2), ("OfferBattlePassOfferIsPassPurchased", 1), .. EndedSeason(LastTierTarget + 40)],
            [
                Until("BattlePassFinishView shown", 1200),
                Step("wait", 60),
                Step("tap", "BattlePassFinishView/OkayButton"),
                Until("BattlePassClaimBankView shown", 300),
                Step("wait", 60),
                Step("tap", "BattlePassClaimBankView/CollectButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["BattlePassIsBankClaimed"] = 0 },
            new() { ["Coins"] = StartCoins + 200, ["BattlePassIsBankClaimed"] = 1 },
            [("BattlePassTiersState", PassClaims([], [15]))],
            Environment: January),
        // Free access, 20 points: tier 1's free 50 coins are left. The claim pays them, marks every tier claimed and
        // passes the season on (its reset sets the points back to 0), all in one step.
        new Road(
            "battle-pass claim-rewards popup",
            new() { ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 1 }, ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2), .. EndedSeason(20)],
            [
                Until("BattlePassFinishView shown", 1200),
                Step("wait", 60),
                Step("tap", "BattlePassFinishView/OkayButton"),
                Until("BattlePassClaimRewardsView shown", 300),
                Step("wait", 120),
                Step("tap", "BattlePassClaimRewardsView/ClaimButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["BattlePassProgress"] = 20 },
            new() { ["Coins"] = StartCoins + 50, ["BattlePassProgress"] = 0 },
            [("BattlePassTiersState", PassClaims([1], Enumerable.Range(0, 16).ToArray()))],
            Environment: January),
        // Three levels in a bought cycle: tiers 1-3 claimable; tier 1 pays 50 coins.
        new Road(
            "journey tier claim",
            JourneyOn(),
            JourneyCycle(state: 2, levels: 3),
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/JourneyOfferButton/Unlocked/Disc"),
                Until("JourneyOfferView shown", 300),
                Step("wait", 120),
                Step("tap", "JourneyOfferView/Tier0/Card"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["JourneyOfferTiersState[0]"] = 1 },
            new() { ["Coins"] = StartCoins + 50, ["JourneyOfferTiersState[0]"] = 2 },
            JourneyTexts("[1,1,1,0,0,0,0,0]"),
            Environment: new() { ["TINTORA_DEV_CLOCK"] = "2026-01-01T12:00:00Z" }),
        // The window closed on a bought cycle with tiers 1 and 3 left (50 + 100 coins): the finish popup collects
        // both, marks them claimed and ends the cycle.
        new Road(
            "journey collect-all",
            JourneyOn(),
            JourneyCycle(state: 2, levels: 3),
            [
                Until("JourneyOfferFinishView shown", 1200),
                Step("wait", 120),
                Step("tap", "JourneyOfferFinishView/Container/Base/Panel/Content/ClaimButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["JourneyOfferTiersState[0]"] = 1, ["JourneyOfferTiersState[2]"] = 1 },
            new() { ["Coins"] = StartCoins + 150, ["JourneyOfferTiersState[0]"] = 2, ["JourneyOfferTiersState[2]"] = 2 },
            JourneyTexts("[1,2,1,0,0,0,0,0]"),
            Environment: new() { ["TINTORA_DEV_CLOCK"] = "2026-01-05T12:00:00Z" }),
    ];
}
