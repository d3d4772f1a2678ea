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
public sealed partial class GrantCrashTests(ITestOutputHelper output)
{
    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what, int frames = 900) => new() { ["until"] = what, ["frames"] = frames };

    /// <summary>
    /// A road: the payloads and whole numbers it starts from, the script (its last tap starts the road, the step before
    /// it marks the moment to count writes from), and the values it changes from <see cref="Before"/> to <see cref="After"/>;
    /// a key "Name#i.Field" is the flag <c>Field</c> of entry i of the JSON list saved under Name (0 while there is none),
    /// a key "Name[i]" is entry i of the JSON list of whole numbers saved under Name (0 while there is none),
    /// a key "Name=text" is 1 while the text saved under Name is that text, else 0, and a key "Name$A.B" is the number
    /// at the path A.B of the JSON object saved under Name (0 while there is none).
    /// <see cref="Args"/> go to the scripted start only (the plain start goes home); <see cref="Environment"/> to both.
    /// </summary>
    public sealed record Road(
        string Name,
        Dictionary<string, JsonObject> Payloads,
        (string Key, int Value)[] Seed,
        JsonObject[] Script,
        Dictionary<string, int> Before,
        Dictionary<string, int> After,
        (string Key, string Value)[]? Texts = null,
        string[]? Args = null,
        Dictionary<string, string>? Environment = null);

    /// <summary>A whole number of the road, a flag or number inside a saved JSON list or record, or a text match (see <see cref="Road"/>).</summary>
    private static int Value(Engine.Storage.PreferencesStore prefs, string key)
    {
        if (key.Split('=') is [var name, var expected])
        {
            return prefs.GetString(name) == expected ? 1 : 0;
        }
        if (key.EndsWith(']') && key.Split('[') is [var numbers, var position])
        {
            var saved = prefs.GetString(numbers);
            var entry = int.Parse(position[..^1], System.Globalization.CultureInfo.InvariantCulture);
            return !string.IsNullOrEmpty(saved) && JsonNode.Parse(saved) is JsonArray items && entry < items.Count ? items[entry]!.GetValue<int>() : 0;
        }
        if (key.Split('$') is [var record, var path])
        {
            var saved = prefs.GetString(record);
            var node = string.IsNullOrEmpty(saved) ? null : JsonNode.Parse(saved);
            foreach (var member in path.Split('.'))
            {
                node = node is JsonObject parent ? parent[member] : null;
            }
            return node is JsonValue number ? number.GetValue<int>() : 0;
        }
        if (key.Split('#') is not [var list, var at])
        {
            return prefs.GetInt(key);
        }
        var (index, field) = (int.Parse(at[..at.IndexOf('.', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture), at[(at.IndexOf('.', StringComparison.Ordinal) + 1)..]);
        var text = prefs.GetString(list);
        var entries = string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text) as JsonArray;
        return entries is not null && index < entries.Count && entries[index]?[field]?.GetValue<bool>() == true ? 1 : 0;
    }

    private static readonly Dictionary<string, string> January = new() { ["TINTORA_DEV_CLOCK"] = "2026-01-20T12:00:00Z" };

    /// <summary>A joined season on its first tier list with <paramref name="points"/> points, all of them already shown.</summary>
    private static (string, int)[] Season(int points) =>
    [
        ("BattlePassIsUnlocked", 1), ("BattlePassState", 2), ("BattlePassIsJoined", 1), ("BattlePassIsJoinPopupShown", 1),
        ("BattlePassSeasonalTierIndex", 0), ("BattlePassProgress", points), ("BattlePassPreviousProgress", points),
        ("BattlePassIsTutorialShown", 1),
    ];

    private const int StartCoins = 500;

    private static JsonObject Piggy(bool free) => new()
    {
        ["UnlockingLevel"] = 1,
        ["CanGiveFreePiggy"] = free,
        ["IsFreeBreakPointEnabled"] = true, ["FreeCanShowPopUp"] = false, ["FreeMaxCapacity"] = 300, ["FreeBreakPoint"] = 50, ["FreeCoinPerLevel"] = 50,
        ["IsIAPBreakPointEnabled"] = true, ["IAPCanShowPopUp"] = false, ["IAPMaxCapacity"] = 300, ["IAPBreakPoint"] = 50, ["IAPCoinPerLevel"] = 50,
    };

    private static readonly Dictionary<string, Road> _roads = new Dictionary<string, Road>(StringComparer.Ordinal)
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
        ["pre-level power-up"] = new Road(
            "pre-level power-up",
            new() { ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false }, ["PirateQuest_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("CurrentLevel", 29), ("PreDefinedLevel", 29), ("PowerupRocketInventory", 2), ("PowerupExtraTimeInventory", 0)],
            [
                Until("PrelevelPowerUps shown", 1500),
                Step("wait", 40),
                Step("tap", "PrelevelPowerUps/Powerup2/Container"),
                Until("BuyPrelevelPowerupPopup shown", 300),
                Step("wait", 60),
                Step("tap", "BuyPrelevelPowerupPopup/PayButton"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["PowerupExtraTimeInventory"] = 0 },
            new() { ["Coins"] = StartCoins - 150, ["PowerupExtraTimeInventory"] = 1 },
            Args: ["--level", Path.Combine("content", "Levels", "Main", "level-10.json")]),
        ["battle-pass free card"] = new Road(
            "battle-pass free card",
            new() { ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 1 }, ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2), .. Season(10)],
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/BattlePassButton/Disc"),
                Until("BattlePassView shown", 300),
                Step("wait", 120),
                Step("tap", "BattlePassView/Tier1/FreeCard"),
                Step("wait", 300),
            ],
            // Tier 1's free reward on the first tier list: 50 coins.
            new() { ["Coins"] = StartCoins, ["BattlePassTiersState#1.FreeRewardClaimState"] = 0 },
            new() { ["Coins"] = StartCoins + 50, ["BattlePassTiersState#1.FreeRewardClaimState"] = 1 },
            Environment: January),
        ["rename"] = new Road(
            "rename",
            new() { ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("CurrentLevel", 7), ("PreDefinedLevel", 7), ("ProfileIsNameSet", 1), ("ProfileIsUnlockPopupShown", 1), ("ProfileIsUnlocked", 1),
                ("BoosterTimeFreezeUnlockPopupShown", 1), ("BoosterTimeFreezeTutorialShown", 1)],
            [
                Until("GameMenu shown"),
                Step("wait", 180),
                Step("tap", "GameMenu/ProfileButton"),
                Until("ProfileEditPopupView shown", 300),
                Step("wait", 40),
                Step("tap", "ProfileEditPopupView/ChangeNameButton"),
                Until("ProfileNameChangePopupView shown", 300),
                Step("wait", 40),
                Step("type", "Captain"),
                Step("wait", 60),
                Step("tap", "ProfileNameChangePopupView/SaveButton"),
                Step("wait", 300),
            ],
            // A named player's rename costs the asset's 100 coins.
            new() { ["Coins"] = StartCoins, ["ProfileUsername=Captain"] = 0 },
            new() { ["Coins"] = StartCoins - 100, ["ProfileUsername=Captain"] = 1 },
            [("ProfileUsername", "Sailor")]),
        ["battle-pass premium card"] = new Road(
            "battle-pass premium card",
            new() { ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 1 }, ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false } },
            [("Coins", StartCoins), ("PreDefinedLevel", 2), ("CurrentLevel", 2), ("OfferBattlePassOfferIsPassPurchased", 1), .. Season(10)],
            [
                Until("GameMenu shown"),
                Step("wait", 60),
                Step("tap", "GameMenu/BattlePassButton/Disc"),
                Until("BattlePassView shown", 300),
                Step("wait", 120),
                Step("tap", "BattlePassView/Tier1/PremiumCard"),
                Step("wait", 300),
            ],
            // Tier 1's premium reward on the first tier list: 150 coins.
            new() { ["Coins"] = StartCoins, ["BattlePassTiersState#1.PremiumRewardClaimState"] = 0 },
            new() { ["Coins"] = StartCoins + 150, ["BattlePassTiersState#1.PremiumRewardClaimState"] = 1 },
            Environment: January),
        ["level-complete reward"] = new Road(
            "level-complete reward",
            new()
            {
                ["Level_System"] = new JsonObject { ["LevelToForceStartGame"] = 100, ["LevelsToSkipLevelComplete"] = 0, ["CoinsOnLevelComplete"] = 25 },
                ["PiggyBank_System"] = Piggy(free: false),
                ["BattlePass_System"] = new JsonObject { ["UnlockingLevel"] = 1 },
                ["JourneyOffer_System"] = new JsonObject { ["IsEnabled"] = false },
            },
            [("Coins", StartCoins), ("PiggyBankCurrentCoins", 100), ("PiggyBankIsTutorialShown", 1), ("PiggyBankState", 2), ("PiggyBankIsFreePiggyClaimed", 1), .. Season(10)],
            [
                Step("wait", 30),
                Step("solve", Path.Combine("content", "Levels", "Main", "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 300),
            ],
            new() { ["Coins"] = StartCoins, ["PiggyBankCurrentCoins"] = 100, ["BattlePassProgress"] = 10 },
            new() { ["Coins"] = StartCoins + 25, ["PiggyBankCurrentCoins"] = 150, ["BattlePassProgress"] = 11 },
            Environment: January),
    }.Concat(LiveEventRoads().Concat(LevelRoads()).Select(r => KeyValuePair.Create(r.Name, r))).ToDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Where the kill lands, counted from the marker line: after the Nth change of the file, or half a millisecond into
    /// its Nth write. Each moment's kills are a class of their own below, so the moments run side by side (a class runs
    /// its cases one after another, and each case starts the game twice).
    /// </summary>
    private static void KilledAt(ITestOutputHelper output, string name, int writes, bool midWrite)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var road = _roads[name];
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "grant-crash-" + Guid.NewGuid().ToString("N"));
        try
        {
            Seed(data, road);

            var prefs = Path.Combine(data, "prefs.json");
            using (var game = ChildGameProcess.Script(data, "road", road.Script.Select(s => (JsonObject)s.DeepClone()), 6000, road.Environment, road.Args ?? []))
            {
                KillMoment.WaitForLogLine(game, $"[--script] Step {road.Script.Length - 3} (");
                KillMoment.AfterWrites(prefs, writes, midWrite);
                game.Kill();
            }

            var (code, plain) = ChildGameProcess.RunPlain(data, 120, TimeSpan.FromSeconds(120), road.Environment);
            Assert.True(code == 0, plain);
            var after = ChildGameProcess.ReadPreferences(data);
            var values = road.Before.Keys.ToDictionary(k => k, k => Value(after, k), StringComparer.Ordinal);
            var shown = string.Join(", ", values.Select(v => $"{v.Key} {v.Value}"));
            output.WriteLine($"{name}, write {writes}{(midWrite ? " (mid-write)" : string.Empty)}: {shown}");
            Assert.True(Same(values, road.Before) || Same(values, road.After), $"The {name} is torn after the kill: {shown}.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>One moment's kills, every road; each moment is a class of its own (below).</summary>
    public abstract class KilledAtMoment(ITestOutputHelper output, int writes, bool midWrite)
    {
        [SkippableTheory]
        [MemberData(nameof(Names), MemberType = typeof(GrantCrashTests))]
        public void A_road_killed_here_leaves_all_of_it_or_none(string name) => KilledAt(output, name, writes, midWrite);
    }

    [Trait("Category", "Game")]
    public sealed class KilledAfterTheFirstWrite(ITestOutputHelper output) : KilledAtMoment(output, 1, midWrite: false);

    [Trait("Category", "Game")]
    public sealed class KilledInTheFirstWrite(ITestOutputHelper output) : KilledAtMoment(output, 1, midWrite: true);

    [Trait("Category", "Game")]
    public sealed class KilledAfterTheSecondWrite(ITestOutputHelper output) : KilledAtMoment(output, 2, midWrite: false);

    [Trait("Category", "Game")]
    public sealed class KilledAfterTheThirdWrite(ITestOutputHelper output) : KilledAtMoment(output, 3, midWrite: false);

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
            using (var game = ChildGameProcess.Script(data, "road", road.Script.Select(s => (JsonObject)s.DeepClone()), 6000, road.Environment, road.Args ?? []))
            {
                KillMoment.WaitForLogLine(game, $"[--script] {road.Script.Length} steps of");
                game.Kill();
                output.WriteLine(game.Output);
            }
            var after = ChildGameProcess.ReadPreferences(data);
            foreach (var (key, value) in road.After)
            {
                Assert.Equal((key, value), (key, Value(after, key)));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static TheoryData<string> Names() => [.. _roads.Keys];
}
