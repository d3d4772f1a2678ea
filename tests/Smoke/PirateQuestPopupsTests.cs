using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest's popups in the window (<c>--scene pq-popups</c>, a path of three levels): the join view in the
/// cool-down, the rules page, the claim view after the path was won and the join view in its window, whose join counts
/// the crew up on the matchmaking view and goes on to the quest screen. Each is closed through its own buttons.
/// Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PirateQuestPopupsTests
{
    private static JsonObject Button(int index) => Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.35 + index * 0.12 });

    [SkippableTheory]
    [InlineData("light", 0, 0, 12, 1)]
    [InlineData("dark", 1, 0, 12, 1)]
    [InlineData("german", 0, 1, 12, 1)]
    [InlineData("alone", 1, 0, 1, 0)]
    public void The_cool_down_rules_claim_join_and_matchmaking_views_open_and_close_in_the_window(string name, int theme, int language, int crew, int checkpoints)
    {
        Display.Require();
        var shot = "pq-popups-" + name;
        JsonObject[] script =
        [
            Step("wait", 40),
            Button(1),
            Until("PirateQuestJoinView shown", 120),
            Step("wait", 40),
            Capture($"{shot}-1-cooldown"),
            Step("tap", "PirateQuestJoinView/Container/Base/Panel/Content/JoinButton"),
            Until("PirateQuestJoinView hidden", 200),
            Button(2),
            Until("PirateQuestInfoView shown", 120),
            Step("wait", 40),
            Capture($"{shot}-2-info"),
            Step("tap", "PirateQuestInfoView/Container/CloseButton"),
            Until("PirateQuestInfoView hidden", 200),
            Button(3),
            Until("PirateQuestClaimRewardsView shown", 120),
            Step("wait", 150),
            Capture($"{shot}-3-claim"),
            Step("tap", "PirateQuestClaimRewardsView/Container/Base/Panel/Content/ClaimButton"),
            Until("PirateQuestClaimRewardsView hidden", 200),
            Button(0),
            Until("PirateQuestJoinView shown", 120),
            Step("wait", 40),
            Capture($"{shot}-4-join"),
            Step("tap", "PirateQuestJoinView/Container/Base/Panel/Content/JoinButton"),
            Until("PirateQuestMatchMakingView shown", 200),
            Step("wait", 75),
            Capture($"{shot}-5-matchmaking-gathering"),
            Step("wait", 180),
            Capture($"{shot}-6-matchmaking-done"),
            Step("tap", "PirateQuestMatchMakingView/Container/Base/Panel/Content/ContinueButton"),
            Until("PirateQuestMatchMakingView hidden", 200),
            Until("PirateQuestView shown", 200),
        ];
        var environment = new Dictionary<string, string>
        {
            ["TINTORA_PQ_CREW"] = crew.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["TINTORA_PQ_CHECKPOINTS"] = checkpoints.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var output = GameProcess.Script(shot, TimeSpan.FromSeconds(180), 2400, data =>
        {
            DataFolder.SeedPreferences(data, ("CurrentTheme", theme), ("CurrentLanguage", language));
            return (script, ["--scene", "pq-popups"]);
        }, environment);

        Assert.Contains("[pq-popups] quest", output);
    }
}
