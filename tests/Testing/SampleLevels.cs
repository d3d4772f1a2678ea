using System.Text.Json.Nodes;

namespace Testing;

/// <summary>Levels made from the shipped samples for tests that need a board in a known state.</summary>
public static class SampleLevels
{
    /// <summary>
    /// The sample level with its blue block made two cells tall for a one-cell gate, and the two drags that take the
    /// red block out, written to the folder as stuck.json and stuck.solution.json.
    /// </summary>
    public static (string Level, string Solution) Stuck(string folder)
    {
        var samples = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Samples");
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(samples, "play-test.json")))!;
        level["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]![1]!["ShapeType"] = "Rectangle_1x2";
        var solution = JsonNode.Parse(File.ReadAllText(Path.Combine(samples, "play-test.solution.json")))!;
        solution["drags"]!.AsArray().RemoveAt(2);
        var levelPath = Path.Combine(folder, "stuck.json");
        var solutionPath = Path.Combine(folder, "stuck.solution.json");
        File.WriteAllText(levelPath, level.ToJsonString());
        File.WriteAllText(solutionPath, solution.ToJsonString());
        return (levelPath, solutionPath);
    }
}
