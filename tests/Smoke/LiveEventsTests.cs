using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The sample live event in the window (TINTORA_DEV_SAMPLE_EVENT), on a development clock started three minutes before
/// a season (TINTORA_DEV_CLOCK): its button locked at home; after a won level the round offered (its join popup in
/// November's frame decoration, the button's join face in the attention loop), then running with its countdown; and
/// the info screen's frame in December's after an <c>advance</c> across the season start. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class LiveEventsTests
{
    [SkippableFact]
    public void The_sample_event_unlocks_after_a_won_level_and_its_popup_frame_follows_the_season_across_an_advance()
    {
        Display.Require();
        JsonObject[] script =
        [
            Until("GameMenu shown"),
            Step("wait", 120),
            Capture("liveops-1-home-locked"),
            Step("tap", "GameMenu/PlayButton"),
            Until("GameplayView shown", 600),
            Step("solve", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-01.solution.json")),
            Until("LevelComplete shown", 900),
            Step("wait", 240),
            Step("tap", "LevelComplete/NextButton"),
            Until("PoolPartyJoinView shown", 900),
            Step("wait", 60),
            Capture("liveops-2-join-november"),
            Step("tap", "PoolPartyJoinView/CloseButton"),
            Until("PoolPartyJoinView hidden", 300),
            Step("wait", 100),
            Capture("liveops-3-home-offered"),
            Step("tap", "GameMenu/PoolPartyButton/Unlocked/Disc"),
            Until("PoolPartyJoinView shown", 300),
            Step("wait", 30),
            Step("tap", "PoolPartyJoinView/JoinButton"),
            Until("PoolPartyInfoView shown", 300),
            Step("wait", 40),
            Step("tap", "PoolPartyInfoView/CloseButton"),
            Until("PoolPartyInfoView hidden", 300),
            Step("wait", 150),
            Capture("liveops-4-home-running"),
            Step("advance", 240),
            Step("wait", 90),
            Step("tap", "GameMenu/PoolPartyButton/Unlocked/Disc"),
            Until("PoolPartyInfoView shown", 300),
            Step("wait", 40),
            Capture("liveops-5-info-december"),
            Step("tap", "PoolPartyInfoView/CloseButton"),
            Until("PoolPartyInfoView hidden", 300),
        ];
        var output = GameProcess.Script("liveops", TimeSpan.FromSeconds(240), 9000, data =>
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject
            {
                ["LevelToForceStartGame"] = 0,
                ["LevelsToSkipLevelComplete"] = 0,
                ["LevelToForceTakeHome"] = 1,
            });
            return (script, []);
        }, new Dictionary<string, string>
        {
            ["TINTORA_DEV_SAMPLE_EVENT"] = "1",
            ["TINTORA_DEV_CLOCK"] = "2026-11-30T23:57:00Z",
        });

        Assert.Contains("[LiveOps] TINTORA_DEV_SAMPLE_EVENT: the sample event runs in this session.", output);
        Assert.Contains($"[--script] {script.Length} steps of", output);
        Assert.DoesNotContain("Exception", output);
    }
}
