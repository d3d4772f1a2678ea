using System.Text;
using System.Text.Json.Nodes;

namespace Smoke;

public sealed class RevivesScreenTests
{
    private static readonly string SampleLevel = Path.Combine("content", "Levels", "Samples", "play-test.json");
    private static readonly string SampleSolution = Path.Combine("content", "Levels", "Samples", "play-test.solution.json");

    // Frames from the replay's first touch: the red block has left by about frame 30, the board is stuck, the offer
    // opens a second later and has finished growing well before the replay quits.
    private const int OfferFrame = 120;

    public static TheoryData<string, bool> Players => new()
    {
        { "revive-free", false },
        { "revive-paid", true },
    };

    [SkippableTheory]
    [MemberData(nameof(Players))]
    public void A_stuck_board_opens_the_revive_screen_over_it(string name, bool pastTheFreeRevives)
    {
        Display.Require();
        var output = GameProcess.Replay(name, [OfferFrame], TimeSpan.FromSeconds(120), data =>
        {
            if (pastTheFreeRevives)
            {
                SeedPreferences(data, ("CurrentLevel", 9), ("PreDefinedLevel", 9), ("ReviveFreeRevivesUsed", 1), ("Coins", 1500));
            }
            return StuckLevel(data);
        }, "--frames", "3000");

        Assert.Contains("[BoardSystem] Stuck (NoSameSizeGateFound)", output);
        Assert.DoesNotContain("Exception", output);
    }

    /// <summary>The sample level with its blue block made two cells tall for a one-cell gate, and the two drags that take the red block out.</summary>
    private static (string Level, string Solution) StuckLevel(string folder)
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SampleLevel)))!;
        level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]![1]!["ShapeType"] = "Rectangle_1x2";
        var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SampleSolution)))!;
        var drags = solution["drags"]!.AsArray();
        drags.RemoveAt(2);
        var levelPath = Path.Combine(folder, "stuck.json");
        var solutionPath = Path.Combine(folder, "stuck.solution.json");
        File.WriteAllText(levelPath, level.ToJsonString());
        File.WriteAllText(solutionPath, solution.ToJsonString());
        return (levelPath, solutionPath);
    }

    /// <summary>Writes whole-number preferences the way the game stores them: keys as base64 of their UTF-16 text.</summary>
    private static void SeedPreferences(string folder, params (string Key, int Value)[] values)
    {
        var entries = new JsonArray();
        foreach (var (key, value) in values)
        {
            entries.Add(new JsonObject
            {
                ["key"] = Convert.ToBase64String(Encoding.Unicode.GetBytes(key)),
                ["type"] = "int",
                ["value"] = value,
            });
        }
        File.WriteAllText(Path.Combine(folder, "prefs.json"), new JsonObject { ["format"] = 1, ["entries"] = entries }.ToJsonString());
    }
}
