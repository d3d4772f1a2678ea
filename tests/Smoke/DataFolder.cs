using System.Text;
using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>What a smoke test seeds into a fresh data folder before the game starts on it.</summary>
public static class DataFolder
{
    /// <summary>A payload the in-process back end serves for <paramref name="topic"/>.</summary>
    public static void WritePayload(string folder, string topic, JsonNode payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var payloads = Directory.CreateDirectory(Path.Combine(folder, "backend", "remote-config")).FullName;
        File.WriteAllText(Path.Combine(payloads, topic + ".json"), payload.ToJsonString());
    }

    /// <summary>Writes whole-number preferences the way the game stores them: keys as base64 of their UTF-16 text.</summary>
    public static void SeedPreferences(string folder, params (string Key, int Value)[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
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

    /// <summary>
    /// The sample level with its blue block made two cells tall for a one-cell gate, and the two drags that take the
    /// red block out, written to the folder as stuck.json and stuck.solution.json.
    /// </summary>
    public static (string Level, string Solution) StuckLevel(string folder)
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
