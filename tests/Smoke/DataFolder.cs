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

    /// <summary>The stuck sample level and its solution, written to the folder (see <see cref="Testing.SampleLevels.Stuck"/>).</summary>
    public static (string Level, string Solution) StuckLevel(string folder) => Testing.SampleLevels.Stuck(folder);
}
