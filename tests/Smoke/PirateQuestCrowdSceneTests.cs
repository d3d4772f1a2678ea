using System.Text.Json.Nodes;
using Tintora.DevScenes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest's crowd in the window (<c>--scene pq-crowd</c>): hops with falls, a catch-up of three stones, a lost
/// level, the checkpoint panel with the whale carrying the player off, and the restart panel. Screenshots go to
/// artifacts/screenshots.
/// </summary>
public sealed class PirateQuestCrowdSceneTests
{
    private static JsonObject Tap(int button)
    {
        var at = PirateQuestCrowdScene.ButtonFraction(button);
        return Step("tapAt", new JsonObject { ["x"] = at.X, ["y"] = at.Y });
    }

    [SkippableFact]
    public void The_crowd_hops_falls_catches_up_and_the_player_falls_on_a_lost_level()
    {
        Display.Require();
        List<JsonObject> script =
        [
            Step("wait", 60),
            Capture("pq-crowd-1-start"),
            Tap(0),
            Step("wait", 50),
            Capture("pq-crowd-2-hop"),
            Step("wait", 200),
            Capture("pq-crowd-3-landed"),
            Tap(2),
            Step("wait", 45),
            Capture("pq-crowd-4-catch-up"),
            Step("wait", 300),
            Capture("pq-crowd-5-caught-up"),
            Tap(1),
            Step("wait", 70),
            Capture("pq-crowd-6-lost"),
            Step("wait", 200),
            Tap(4),
            Step("wait", 40),
            Capture("pq-crowd-7-restart"),
        ];
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "3" };

        var output = GameProcess.Script("pq-crowd", TimeSpan.FromSeconds(180), 1400, _ => ([.. script], ["--scene", "pq-crowd"]), environment);

        Assert.Contains("[pq-crowd] 40 levels, streak 3, quest InProgress.", output);
        Assert.Contains("[pq-crowd] won to streak 4.", output);
        Assert.Contains("[pq-crowd] won to streak 7.", output);
        Assert.Contains("[pq-crowd] lost at streak 7.", output);
        Assert.Contains("[pq-crowd] restart panel, ", output);
    }

    [SkippableFact]
    public void The_checkpoint_lifts_its_stone_into_the_panel_and_the_whale_carries_the_player_off()
    {
        Display.Require();
        JsonObject[] script =
        [
            Step("wait", 60),
            Tap(3),
            Step("wait", 12),
            Capture("pq-checkpoint-1-lift"),
            Step("wait", 60),
            Capture("pq-checkpoint-2-panel"),
            Step("tapAt", new JsonObject { ["x"] = 0.5, ["y"] = 0.79 }),
            Step("wait", 40),
            Capture("pq-checkpoint-3-return"),
            Step("wait", 45),
            Capture("pq-checkpoint-4-whale"),
            Step("wait", 60),
            Capture("pq-checkpoint-5-swim"),
            Step("wait", 120),
            Capture("pq-checkpoint-6-gone"),
        ];
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "4" };

        var output = GameProcess.Script("pq-checkpoint", TimeSpan.FromSeconds(180), 1000, _ => (script, ["--scene", "pq-crowd"]), environment);

        Assert.Contains("[pq-crowd] checkpoint panel at streak 4.", output);
    }
}
