using System.Diagnostics;
using System.Text.Json.Nodes;
using Testing;
using Xunit.Abstractions;

namespace Tintora.Tests.Kit.Frame;

/// <summary>
/// Each road that pays or spends, played by the game in a child process from a seeded folder and killed with SIGKILL
/// at a spread of moments counted by the preferences file's changes from the step just before the tap that starts it;
/// then a plain start: every value of the road is as before it or as after it, never some of each.
/// </summary>
[Trait("Category", "Game")]
public sealed class GrantCrashTests(ITestOutputHelper output)
{
    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what, int frames = 900) => new() { ["until"] = what, ["frames"] = frames };

    /// <summary>
    /// A road: the payloads and whole numbers it starts from, the script (its last tap starts the road, the step before
    /// it marks the moment to count writes from), and the values it changes from <see cref="Before"/> to <see cref="After"/>.
    /// </summary>
    public sealed record Road(
        string Name,
        Dictionary<string, JsonObject> Payloads,
        (string Key, int Value)[] Seed,
        JsonObject[] Script,
        Dictionary<string, int> Before,
        Dictionary<string, int> After,
        (string Key, string Value)[]? Texts = null);

    private const int StartCoins = 500;

    private static JsonObject Piggy(bool free) => new()
    {
        ["UnlockingLevel"] = 1,
        ["CanGiveFreePiggy"] = free,
        ["IsFreeBreakPointEnabled"] = true, ["FreeCanShowPopUp"] = false, ["FreeMaxCapacity"] = 300, ["FreeBreakPoint"] = 50, ["FreeCoinPerLevel"] = 50,
        ["IsIAPBreakPointEnabled"] = true, ["IAPCanShowPopUp"] = false, ["IAPMaxCapacity"] = 300, ["IAPBreakPoint"] = 50, ["IAPCoinPerLevel"] = 50,
    };

    private static readonly Dictionary<string, Road> _roads = new(StringComparer.Ordinal)
    {
        ["free piggy break"] = new Road(
            "free piggy break",
            new() { ["PiggyBank_System"] = Piggy(free: true), ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("PiggyBankCurrentCoins", 150), ("PiggyBankIsTutorialShown", 1), ("PiggyBankState", 6), ("PreDefinedLevel", 2), ("CurrentLevel", 2)],
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/PiggyButton/Unlocked/Disc"),
                Until("PiggyView shown", 300),
                Step("wait", 60),
                Step("tap", "PiggyView/BreakButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["PiggyBankCurrentCoins"] = 150, ["PiggyBankIsFreePiggyClaimed"] = 0, ["PiggyBankState"] = 6 },
            new() { ["Coins"] = StartCoins + 150, ["PiggyBankCurrentCoins"] = 0, ["PiggyBankIsFreePiggyClaimed"] = 1, ["PiggyBankState"] = 2 }),
        ["lives refill"] = new Road(
            "lives refill",
            new() { ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", 1500), ("LivesCount", 0), ("LivesMaxCount", 5), ("LivesFirstRefill", 0), ("PreDefinedLevel", 2), ("CurrentLevel", 2)],
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/MainMenu/Header/LivesPanel"),
                Until("LivesPopup shown", 300),
                Step("wait", 60),
                Step("tap", "LivesPopup/CoinLiveRefillButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = 1500, ["LivesCount"] = 0 },
            new() { ["Coins"] = 600, ["LivesCount"] = 5 },
            // The next life is an hour away: none regenerates during the run.
            [("LivesResetTime", QVKit.Utils.Utility.Scramble((new DateTimeOffset(Engine.Timing.SystemTimeSource.Instance.UtcNow).ToUnixTimeSeconds() + 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), QVKit.DB.Database.DefaultScramblerKey))]),
    };

    /// <summary>Where the kill lands, counted from the marker line: after the Nth change of the file, or half a millisecond into its Nth write.</summary>
    public static TheoryData<string, int, bool> Moments()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var road in _roads.Keys)
        {
            data.Add(road, 1, false);
            data.Add(road, 1, true);
            data.Add(road, 2, false);
            data.Add(road, 3, false);
        }
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void A_road_killed_at_any_moment_leaves_all_of_it_or_none(string name, int writes, bool midWrite)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var road = _roads[name];
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "grant-crash-" + Guid.NewGuid().ToString("N"));
        try
        {
            Seed(data, road);

            var prefs = Path.Combine(data, "prefs.json");
            using (var game = ChildGameProcess.Script(data, "road", road.Script.Select(s => (JsonObject)s.DeepClone()), 6000))
            {
                KillMoment.WaitForLogLine(game, $"[--script] Step {road.Script.Length - 3} (");
                KillMoment.AfterWrites(prefs, writes, midWrite);
                game.Kill();
            }

            var (code, plain) = ChildGameProcess.RunPlain(data, 120, TimeSpan.FromSeconds(120));
            Assert.True(code == 0, plain);
            var after = ChildGameProcess.ReadPreferences(data);
            var values = road.Before.Keys.ToDictionary(k => k, k => after.GetInt(k), StringComparer.Ordinal);
            var shown = string.Join(", ", values.Select(v => $"{v.Key} {v.Value}"));
            output.WriteLine($"{name}, write {writes}{(midWrite ? " (mid-write)" : string.Empty)}: {shown}");
            Assert.True(Same(values, road.Before) || Same(values, road.After), $"The {name} is torn after the kill: {shown}.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Seed(string data, Road road)
    {
        var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
        File.WriteAllText(Path.Combine(remote, "Level_System.json"), KitHost.HomeStartPayload);
        foreach (var (topic, payload) in road.Payloads)
        {
            File.WriteAllText(Path.Combine(remote, topic + ".json"), payload.ToJsonString());
        }
        var seed = ChildGameProcess.ReadPreferences(data);
        foreach (var (key, value) in road.Seed)
        {
            seed.SetInt(key, value);
        }
        foreach (var (key, value) in road.Texts ?? [])
        {
            seed.SetString(key, value);
        }
        seed.Save();
    }

    private static bool Same(Dictionary<string, int> values, Dictionary<string, int> expected) => expected.All(e => values[e.Key] == e.Value);

    /// <summary>The moments land in the road, not before the game gets there: a run to the end shows every value after.</summary>
    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void A_road_played_through_ends_with_every_value_after(string name)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var road = _roads[name];
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "grant-whole-" + Guid.NewGuid().ToString("N"));
        try
        {
            Seed(data, road);
            using (var game = ChildGameProcess.Script(data, "road", road.Script.Select(s => (JsonObject)s.DeepClone()), 6000))
            {
                KillMoment.WaitForLogLine(game, $"[--script] {road.Script.Length} steps of");
                game.Kill();
                output.WriteLine(game.Output);
            }
            var after = ChildGameProcess.ReadPreferences(data);
            foreach (var (key, value) in road.After)
            {
                Assert.Equal((key, value), (key, after.GetInt(key)));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static TheoryData<string> Names() => [.. _roads.Keys];
}
