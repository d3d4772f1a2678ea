/*
 * Seeds a preferences file for a known player, damages it, boots the game to the Home screen and
 * compares what the running systems report with the seeded state. Seed writes the file,
 * SetFileValue rewrites an entry as raw JSON, BootHome starts the game and Read gathers the
 * outcome into a Progress. Damage has to be on disk before BootHome, because the game loads its
 * data during that call. The tests also check what is logged and which copies of the damaged data
 * stay in the folder.
 */
using Engine.Storage;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Level.LevelSystems;
using QVKit.UIView;
using Testing;

namespace Tintora.Tests.Kit.DB;

/// <summary>A player's saved data damaged one entry at a time, or the whole file, booted on the shipped game.</summary>
[Trait("Category", "Game")]
public sealed class SavedDataFallbackTests : IDisposable
{
    private static readonly DateTime _start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Unix seconds for 12:10 UTC, ten minutes after _start. The expected 3 lives depend on the
    /// game's clock not having reached this time.
    /// </summary>
    private static readonly long _nextLifeAt = new DateTimeOffset(_start).ToUnixTimeSeconds() + 600;
    /// <summary>
    /// These records must agree with the rest of the seed: two entries for StarRecords, 3 + 2 = 5
    /// for TotalStars, and levels 0 and 1 won, so that level 2 is the current one.
    /// </summary>
    private const string TwoLevelsWon = """[{"LevelID":0,"LevelUID":0,"StarsEarned":3},{"LevelID":1,"LevelUID":0,"StarsEarned":2}]""";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-saved-" + Guid.NewGuid().ToString("N"));

    public SavedDataFallbackTests()
    {
        // Seed saves into this folder before any host is started, so it has to exist already.
        Directory.CreateDirectory(_data);
    }

    private string PrefsPath => Path.Combine(_data, "prefs.json");

    public void Dispose() => TestHost.DeleteDataDirectory(_data);

    /// <summary>What the booted game shows of each seeded entry.</summary>
    public sealed record Progress(int Coins, int Lives, int Level, int StarRecords);

    /// <summary>
    /// Seed writes these numbers and the expectations start from them, so a change here moves both
    /// sides together.
    /// </summary>
    private static readonly Progress _seeded = new(Coins: 250, Lives: 3, Level: 2, StarRecords: 2);

    /// <summary>A player two levels in, 250 coins, 3 of 5 lives with the next one due in ten minutes.</summary>
    private void Seed(Action<PreferencesStore>? damage = null, string? file = null)
    {
        var store = new PreferencesStore(file ?? PrefsPath);
        var database = new Database(() => store);
        store.SetInt("Coins", _seeded.Coins);
        store.SetInt("LivesCount", _seeded.Lives);
        store.SetInt("LivesMaxCount", 5);
        // The long is written through Database over the same store, while the whole numbers and
        // texts go to the store directly.
        database.SetLong("LivesResetTime", _nextLifeAt);
        store.SetInt("CurrentLevel", _seeded.Level);
        store.SetString("StarsInLevelProgress", TwoLevelsWon);
        store.SetInt("TotalStars", 5);
        // Damage comes after the good entries, so that it can overwrite one of them, and before
        // Save, so that it reaches the disk.
        damage?.Invoke(store);
        store.Save();
    }

    private static Progress Read(KitHost kit)
    {
        // The figures come from the live systems and not from the file, so they show what the game
        // made of each entry. The casts require the shipped game to run on StarTimerLevelSystem
        // and throw if it does not.
        var mode = (StarTimerLevelSystem)((QVKit.Level.LevelSystem)kit.Registry.LevelSystem).BaseLevelSystem;
        var records = ((StarTimerLevelDataSystem)mode.LevelData!).LevelProgressionSystem.Records;
        return new Progress(kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin), kit.Registry.LivesSystem.LivesCount,
            kit.Registry.LevelSystem.MaxUnlockedLevel, records.Count);
    }

    /// <summary>
    /// Waits for initialization and then for the GameMenu view, so that Read sees systems that have
    /// finished loading. The caller owns the returned host and must dispose it.
    /// </summary>
    private KitHost BootHome()
    {
        var kit = new KitHost(dataDirectory: _data);
        kit.RunUntilInitialized(120);
        kit.Host.RunUntil(() => kit.Registry.UISystem.IsViewActive(Views.GameMenu), 600, "Home screen");
        return kit;
    }

    /// <summary>
    /// Each row gives a label, the damaged key, the damage and a function from the seeded Progress
    /// to the expected one. Negative coins, for example, turn 250 into the default 100 and leave
    /// lives 3, level 2 and two star records alone. A null damage asks the test to write JSON null
    /// into the file itself.
    /// </summary>
    public static TheoryData<string, string, Action<PreferencesStore>?, Func<Progress, Progress>> BadValues => new()
    {
        // A time that reads as never set lets the lives regenerate as after a long absence.
        { "text for a long", "LivesResetTime", s => s.SetString("LivesResetTime", "soon"), p => p with { Lives = 5 } },
        { "text for a whole number", "CurrentLevel", s => s.SetString("CurrentLevel", "three"), p => p with { Level = 0 } },
        { "negative coins", "Coins", s => s.SetInt("Coins", -1000), p => p with { Coins = 100 } },
        { "negative lives", "LivesCount", s => s.SetInt("LivesCount", -3), p => p with { Lives = 5 } },
        { "negative level", "CurrentLevel", s => s.SetInt("CurrentLevel", -7), p => p with { Level = 0 } },
        { "broken nested JSON", "StarsInLevelProgress", s => s.SetString("StarsInLevelProgress", """[{"LevelID":0,"Lev"""), p => p with { StarRecords = 0 } },
        { "a number for nested JSON", "StarsInLevelProgress", s => s.SetInt("StarsInLevelProgress", 12), p => p with { StarRecords = 0 } },
        { "null", "Coins", null, p => p with { Coins = 100 } },
        { "a whole number past its type's range", "Coins", s => s.SetString("Coins", FileValue + "2147483648"), p => p with { Coins = 100 } },
        { "text in a whole number's entry", "Coins", s => s.SetString("Coins", FileValue + "\"120\""), p => p with { Coins = 100 } },
        { "a float for a whole number", "Coins", s => s.SetFloat("Coins", 120f), p => p with { Coins = 100 } },
    };

    /// <summary>A seeded text starting with this is written into the file as the entry's raw JSON value under an "int" tag.</summary>
    private const string FileValue = "raw-int:";

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_saved_value_reads_as_its_default_once_logged_and_the_other_entries_keep_theirs(
        string what, string key, Action<PreferencesStore>? damage, Func<Progress, Progress> expected)
    {
        Seed(damage);
        if (damage is null)
        {
            SetFileValue(key, JValue.CreateNull());
        }
        // The saved file is reopened to look for a text with the FileValue marker. For
        // "raw-int:2147483648" the part after the marker parses to a number one past int.MaxValue,
        // and for the quoted "120" to a JSON string; either replaces the entry's value on disk.
        var seeded = new PreferencesStore(PrefsPath);
        if (seeded.GetString(key) is { } text && text.StartsWith(FileValue, StringComparison.Ordinal))
        {
            SetFileValue(key, JToken.Parse(text[FileValue.Length..]));
        }
        // Taken before the boot, so that the copy kept aside can be compared with the entry as the
        // game found it.
        var stored = StoredEntry(key);
        // Capturing starts only now, so that nothing logged while the test itself opened the
        // damaged file is counted.
        using var log = new LogCapture();

        using var kit = BootHome();

        Assert.Equal(expected(_seeded), Read(kit));
        var lines = log.Lines.Where(l => l.Level >= Engine.Logging.LogLevel.Warning && l.Message.Contains($"'{key}'", StringComparison.Ordinal)).ToList();
        // Exactly one line may name the key at warning level or above, so a second report of the
        // same entry fails the test just as silence does.
        Assert.True(lines.Count == 1, $"{what}: {string.Join("\n", lines)}");
        // Nothing the player had is lost: the entry as it was stored is kept beside the file, once.
        var kept = File.ReadAllLines(PrefsPath + ".rejected").Select(JObject.Parse).Where(r => (string?)r["key"] == key).ToList();
        // Each line of the .rejected file is a JSON object of its own, holding the plain key, the
        // entry and a time.
        Assert.True(kept.Count == 1, what);
        Assert.True(JToken.DeepEquals(stored, kept[0]["entry"]), $"{what}: {kept[0]["entry"]} is not {stored}");
        Assert.False(string.IsNullOrEmpty((string?)kept[0]["time"]));
    }

    [Fact]
    public void An_entry_kept_aside_is_kept_once_however_often_the_game_starts()
    {
        Seed(s => s.SetInt("Coins", -1000));

        BootHome().Dispose();
        // Nothing is seeded between the two starts, so a single line for Coins means that the
        // second start added none.
        BootHome().Dispose();

        Assert.Single(File.ReadAllLines(PrefsPath + ".rejected"), l => l.Contains("\"Coins\"", StringComparison.Ordinal));
    }

    private JToken StoredEntry(string key)
    {
        // The file holds keys as Base64 of their UTF-16 little-endian bytes, so "Coins" appears as
        // "QwBvAGkAbgBzAA==". Single throws when the key is missing or present twice.
        var encoded = Convert.ToBase64String(System.Text.Encoding.Unicode.GetBytes(key));
        return JObject.Parse(File.ReadAllText(PrefsPath))["entries"]!.Single(e => (string?)e["key"] == encoded).DeepClone();
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    public void A_broken_preferences_file_gives_way_to_the_last_good_copy(string damage)
    {
        // Two saves: the copy kept beside the file holds the first, the file the second.
        Seed();
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("Coins", 900);
        store.Save();
        // Without this copy there would be nothing to fall back on, and the checks below would say
        // little.
        Assert.True(File.Exists(store.PreviousCopyPath));
        var bytes = File.ReadAllBytes(PrefsPath);
        // Truncation keeps the first half of the bytes; the other case writes noise of the same
        // length as the file.
        File.WriteAllBytes(PrefsPath, damage == "truncated" ? bytes[..(bytes.Length / 2)] : RandomBytes(bytes.Length));
        using var log = new LogCapture();

        using var kit = BootHome();

        // Coins must be 250 from the first save and not 900 from the second, which shows that the
        // earlier copy was the one loaded.
        Assert.Equal(_seeded, Read(kit));
        Assert.Contains(log.Errors, e => e.Contains("last good copy", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_data, "prefs.json.corrupt-*"));
    }

    /// <summary>Writes a raw value into the key's entry under an "int" tag, as a damaged or hand-edited file would hold it.</summary>
    private void SetFileValue(string key, JToken value)
    {
        // Edits the JSON directly, so that the type tag and the value can disagree. The file must
        // have been saved before, and all other entries are written back with their content
        // unchanged.
        var root = JObject.Parse(File.ReadAllText(PrefsPath));
        var encoded = Convert.ToBase64String(System.Text.Encoding.Unicode.GetBytes(key));
        var entry = root["entries"]!.Single(e => (string?)e["key"] == encoded);
        entry["type"] = "int";
        entry["value"] = value;
        File.WriteAllText(PrefsPath, root.ToString());
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(25).NextBytes(bytes);
        return bytes;
    }
}
