using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The battle pass in the window, opened at level 1 by a "BattlePass_System" payload: its join popup and the pass's
/// screen it opens; and, on a folder seeded with a joined, bought season past its last tier, the month's end crossed by
/// an <c>advance</c> and a won level home again showing the finish, claim-bank and claim-rewards popups. Screenshots go
/// to artifacts/screenshots.
/// </summary>
public sealed class BattlePassTests
{
    private static void OpenAtLevelOne(string data)
    {
        DataFolder.WritePayload(data, "Level_System", new JsonObject
        {
            ["LevelToForceStartGame"] = 0,
            ["LevelsToSkipLevelComplete"] = 0,
            ["LevelToForceTakeHome"] = 1,
        });
        DataFolder.WritePayload(data, "BattlePass_System", new JsonObject { ["UnlockingLevel"] = 1 });
    }

    [SkippableFact]
    public void The_join_popup_offers_the_season_and_joining_opens_the_pass_screen()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("BattlePassJoinView shown", 1200),
            Step("wait", 60),
            Capture("battlepass-1-join"),
            Step("tap", "BattlePassJoinView/JoinButton"),
            Until("BattlePassView shown", 300),
            Step("wait", 60),
            Capture("battlepass-2-pass-screen"),
            Step("tap", "BattlePassView/OkayButton"),
            Until("BattlePassView hidden", 300),
        ];
        var output = GameProcess.Script("battlepass-join", TimeSpan.FromSeconds(180), 4000, data =>
        {
            OpenAtLevelOne(data);
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = "2026-01-20T12:00:00Z" });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }

    [SkippableFact]
    public void The_end_of_a_bought_season_past_its_last_tier_shows_the_finish_the_bank_and_the_rewards()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("GameMenu shown", 1200),
            Step("wait", 60),
            Step("advance", 180),
            Step("wait", 30),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json")),
            Until("LevelComplete shown", 900),
            Step("wait", 240),
            Step("tap", "LevelComplete/NextButton"),
            Until("BattlePassFinishView shown", 900),
            Step("wait", 60),
            Capture("battlepass-3-finish"),
            Step("tap", "BattlePassFinishView/OkayButton"),
            Until("BattlePassClaimBankView shown", 300),
            Step("wait", 60),
            Capture("battlepass-4-claim-bank"),
            Step("tap", "BattlePassClaimBankView/CollectButton"),
            Until("BattlePassClaimRewardsView shown", 300),
            Step("wait", 120),
            Capture("battlepass-5-claim-rewards"),
            Step("tap", "BattlePassClaimRewardsView/ClaimButton"),
            Until("BattlePassClaimRewardsView hidden", 300),
        ];
        var output = GameProcess.Script("battlepass-end", TimeSpan.FromSeconds(240), 9000, data =>
        {
            OpenAtLevelOne(data);
            // January's season, joined and bought, 40 points past its last tier (150): 200 coins in the bank.
            DataFolder.SeedPreferences(data, ("BattlePassIsUnlocked", 1), ("BattlePassState", 2), ("BattlePassIsJoined", 1),
                ("BattlePassIsJoinPopupShown", 1), ("BattlePassSeasonalTierIndex", 0), ("BattlePassProgress", 190),
                ("OfferBattlePassOfferIsPassPurchased", 1));
            return (script, []);
        }, new Dictionary<string, string> { ["TINTORA_DEV_CLOCK"] = "2026-01-31T23:58:30Z" });

        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
