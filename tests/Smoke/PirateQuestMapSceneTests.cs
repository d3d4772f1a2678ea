using System.Text.Json.Nodes;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The pirate quest's map in the window (<c>--scene pq-map</c>): 40 stones with their props and the top bar, dragged past
/// the bottom end and then up past the top end, each time springing back. Screenshots go to artifacts/screenshots.
/// </summary>
public sealed class PirateQuestMapSceneTests
{
    private static JsonObject Drag(double fromY, double toY) =>
        Step("drag", new JsonObject { ["from"] = new JsonObject { ["x"] = 0.5, ["y"] = fromY }, ["to"] = new JsonObject { ["x"] = 0.5, ["y"] = toY } });

    [SkippableFact]
    public void The_map_of_forty_stones_springs_back_from_both_ends()
    {
        Display.Require();
        List<JsonObject> script =
        [
            Step("wait", 60),
            Capture("pq-map-1-start"),
            // The finger up the screen pushes the world up past its bottom.
            Drag(0.6, 0.15),
            Capture("pq-map-2-past-bottom"),
            Step("wait", 40),
            Capture("pq-map-3-bottom-rest"),
        ];
        for (var i = 0; i < 5; i++)
        {
            script.Add(Drag(0.15, 0.9));
            script.Add(Step("wait", 50));
        }
        script.Add(Capture("pq-map-4-top-rest"));
        script.Add(Drag(0.2, 0.8));
        script.Add(Capture("pq-map-5-past-top"));
        script.Add(Step("wait", 40));
        script.Add(Capture("pq-map-6-top-again"));
        var environment = new Dictionary<string, string> { ["TINTORA_PQ_LEVELS"] = "40", ["TINTORA_PQ_STREAK"] = "3" };

        var output = GameProcess.Script("pq-map", TimeSpan.FromSeconds(180), 1500, _ => ([.. script], ["--scene", "pq-map"]), environment);

        Assert.Contains("[pq-map] 40 levels, streak 3, quest InProgress.", output);
    }
}
