/*
 * Checks PreferencesStore through its public calls and the files it leaves: round trips, change
 * tracking, failed saves, recovery from copies, and refused files or entries. Open builds a store
 * on FilePath, which loads it at once, and Restart saves one store and opens another, so values
 * read afterwards have come from the disk. Stores in one test share _time, which moves only when
 * the test advances it; that fixes the names of kept files and the pauses between retries. The
 * AfterPartialWrite hook stands for a crash or a disk error by throwing in the middle of a save.
 * xUnit builds a new instance for each case, so folder, log and clock start fresh.
 */
using System.Text;
using Engine.Storage;
using Engine.Timing;
using Testing;

namespace Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private static readonly DateTime _now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Created with the instance, before any store is opened, so messages logged while loading are
    /// captured too.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly ManualTimeSource _time = new(_now);

    public PreferencesStoreTests()
    {
        FilePath = _folder.Path("prefs.json");
    }

    private string FilePath { get; }

    /// <summary>
    /// Where a refused file is moved. The suffix is _now to the second, so this path is right only
    /// while the test has not advanced _time.
    /// </summary>
    private string KeptPath => FilePath + ".corrupt-20260304T050607Z";

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private PreferencesStore Open() => new(FilePath, _time);

    /// <summary>
    /// Saves even when nothing changed, then loads a new store from the file. The store passed in
    /// keeps its own values in memory, so callers go on with the returned one.
    /// </summary>
    private PreferencesStore Restart(PreferencesStore store)
    {
        store.Save();
        return Open();
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.Unicode.GetBytes(text));

    /// <summary>
    /// Writes each UTF-16 unit as four hex digits, "A" and NUL giving "0041 0000", so a failed
    /// comparison shows characters that would not print.
    /// </summary>
    private static string Units(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));

    /// <summary>
    /// The texts are given as numbers because attribute strings are stored as UTF-8, which cannot
    /// hold an unpaired surrogate. The "empty" row passes no units and so tests the empty string,
    /// also as a key.
    /// </summary>
    [Theory]
    [InlineData("nul", 0x0000)]
    [InlineData("nul between letters", 0x0041, 0x0000, 0x0042)]
    [InlineData("unpaired high surrogate", 0x0061, 0xD800, 0x0062)]
    [InlineData("unpaired high surrogate at the end", 0x0061, 0xDBFF)]
    [InlineData("unpaired low surrogate", 0xDC00, 0x0062)]
    [InlineData("surrogates in the wrong order", 0xDC00, 0xD800)]
    [InlineData("surrogate pair", 0xD83D, 0xDE00)]
    [InlineData("U+FFFF", 0xFFFF)]
    [InlineData("empty")]
    [InlineData("plain", 0x0070, 0x006C, 0x0061, 0x0069, 0x006E)]
    [InlineData("quote, backslash and newline", 0x0022, 0x005C, 0x000A)]
    public void Any_string_survives_a_restart_code_unit_for_code_unit_as_value_and_as_key(string what, params int[] units)
    {
        var text = new string(units.Select(u => (char)u).ToArray());
        var store = Open();
        store.SetString("value", text);
        // A key holds one type, so no row may spell "value": this call would then replace the
        // string set above.
        store.SetInt(text, 42);

        var reopened = Restart(store);

        Assert.True(reopened.HasKey("value"), what);
        Assert.Equal(Units(text), Units(reopened.GetString("value", "default")));
        Assert.True(reopened.HasKey(text), what);
        Assert.Equal(42, reopened.GetInt(text));
        // An entry refused on loading would be logged, so an empty log shows that each one was
        // accepted.
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1f
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // the smallest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7FC00123)] // NaN with a payload
    [InlineData(0x3EAAAAAB)] // 1/3f
    public void Floats_survive_a_restart_bit_for_bit(int bits)
    {
        var store = Open();
        store.SetFloat("f", BitConverter.Int32BitsToSingle(bits));

        var reopened = Restart(store);

        // Compares bits because == cannot tell -0 from 0 and finds NaN unequal to itself. The
        // default 99f matches none of the rows, so a lost entry fails as well.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 99f)));
    }

    [Fact]
    public void Ints_survive_a_restart_at_their_extremes()
    {
        var store = Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);

        var reopened = Restart(store);

        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
    }

    [Fact]
    public void A_key_holds_one_type_and_the_wrong_type_reads_as_the_default()
    {
        var store = Open();
        store.SetInt("k", 5);
        // Replaces the int together with its type. Reading it as an int or a float then gives the
        // caller's default, with no conversion and no exception.
        store.SetString("k", "five");

        var reopened = Restart(store);

        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal(2.5f, reopened.GetFloat("k", 2.5f));
    }

    [Fact]
    public void Missing_file_gives_an_empty_clean_store_and_writes_nothing()
    {
        var store = Open();

        Assert.False(store.HasKey("any"));
        Assert.Equal(3, store.GetInt("any", 3));
        Assert.Equal("d", store.GetString("any", "d"));
        Assert.False(store.IsDirty);
        // With nothing changed this must not create a file, not even an empty store.
        store.SaveIfDirty();
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty()
    {
        var store = Open();
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        store.Save();

        // Setting the value already held, or deleting a key that is not there, is no change and
        // must not cause a write.
        store.SetFloat("f", 0f);
        store.SetString("s", "x");
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);

        // 0f == -0f is true, yet their bits differ (0x00000000 and 0x80000000), so the store has
        // to compare bits to notice this change.
        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Deletes_survive_a_restart()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store = Restart(store);

        store.DeleteKey("a");
        store = Restart(store);
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        store = Restart(store);
        Assert.False(store.HasKey("b"));
    }

    [Fact]
    public void A_write_interrupted_mid_file_leaves_the_old_file_intact_and_the_store_dirty()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Save();
        var before = File.ReadAllBytes(FilePath);
        store.SetInt("coins", 20);
        // Stays -1 if the hook never runs, so the check for more than 0 proves both that it ran
        // and that part of the file was already written.
        long writtenWhenInterrupted = -1;
        store.AfterPartialWrite = () =>
        {
            writtenWhenInterrupted = new FileInfo(FilePath + ".tmp").Length;
            throw new IOException("power lost");
        };

        // The exception does not reach the caller: the save logs it, leaves the old file alone and
        // keeps the store dirty for a later try.
        store.Save();

        Assert.True(writtenWhenInterrupted > 0);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.True(store.IsDirty);
        Assert.Contains(_log.Errors, e => e.Contains(FilePath) && e.Contains("power lost"));
        Assert.Equal(10, Open().GetInt("coins"));

        store.AfterPartialWrite = null;
        // After a failure SaveIfDirty waits before it tries again. The first pause is one second,
        // so without this step the call below would do nothing.
        _time.AdvanceSeconds(1);
        store.SaveIfDirty();
        Assert.False(store.IsDirty);
        Assert.Equal(20, Open().GetInt("coins"));
    }

    [Fact]
    public void A_failing_save_is_logged_once_per_cause_and_retried_after_a_growing_pause()
    {
        var store = Open();
        var attempts = 0;
        var cause = "disk full";
        store.AfterPartialWrite = () =>
        {
            attempts++;
            throw new IOException(cause);
        };
        store.SetInt("coins", 1);

        // A minute of frames: the first save fails, then retries come after 1, 2, 4, 8, 16 and 32 seconds.
        for (var frame = 0; frame < 3600; frame++)
        {
            store.SaveIfDirty();
            _time.AdvanceSeconds(1.0 / 60);
        }

        // Attempts fall at about 0, 1, 3, 7, 15 and 31 seconds, which makes six; the next is due
        // near 63, after the loop has ended. The range leaves room for one more.
        Assert.InRange(attempts, 6, 7);
        Assert.Single(_log.Errors);
        Assert.True(store.IsFailing);

        // A different message counts as a new cause and is logged once more, although the store
        // has been failing all along.
        cause = "read-only file system";
        _time.AdvanceSeconds(60);
        store.SaveIfDirty();
        Assert.Equal(2, _log.Errors.Count());

        store.AfterPartialWrite = null;
        // The pause after the last failure must be 60 seconds or less for this save to run;
        // doubling 32 to 64 without a limit would fail here.
        _time.AdvanceSeconds(60);
        store.SaveIfDirty();
        Assert.False(store.IsFailing);
        Assert.False(store.IsDirty);
        Assert.Equal(1, Open().GetInt("coins"));
    }

    [Fact]
    public void A_preferences_file_that_is_a_folder_saves_nothing_and_says_so_once()
    {
        Directory.CreateDirectory(FilePath);
        var store = Open();
        store.SetInt("coins", 5);

        // Ten seconds of frames, long enough for several retries, and still only one error is
        // logged.
        for (var frame = 0; frame < 600; frame++)
        {
            store.SaveIfDirty();
            _time.AdvanceSeconds(1.0 / 60);
        }

        Assert.True(store.IsDirty);
        Assert.True(Directory.Exists(FilePath));
        Assert.Single(_log.Errors);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_and_a_broken_file_gives_way_to_that_copy()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Save();
        store.SetInt("coins", 20);
        store.Save();
        // By now the file held 20 and the copy 10, since each save turns the file it replaces into
        // the copy. Cutting the file short therefore costs one save, not everything.
        File.WriteAllText(FilePath, """{"format": 1, "entr""");

        var reopened = Open();

        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.True(File.Exists(KeptPath));
        Assert.Contains(_log.Errors, e => e.Contains(store.PreviousCopyPath) && e.Contains("last good copy"));
        // The values came from the copy and the broken file was moved away, so the store counts as
        // changed until a save writes them under the main name.
        Assert.True(reopened.IsDirty);
        reopened.Save();
        Assert.Equal(10, Open().GetInt("coins"));
    }

    [Fact]
    public void A_save_stopped_between_its_two_renames_is_completed_from_its_temporary_file()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Save();
        store.SetInt("coins", 20);
        store.Save();
        // The state a crash leaves after the old file became the copy and before the new one took its name.
        File.Move(FilePath, FilePath + ".tmp");

        // The temporary file holds 20 and the copy only 10, so the newer save wins.
        Assert.Equal(20, Open().GetInt("coins"));

        // The open above may have given the temporary file the main name. Deleting both names,
        // which is harmless for a missing one, leaves only the copy with 10.
        File.Delete(FilePath);
        File.Delete(FilePath + ".tmp");
        Assert.Equal(10, Open().GetInt("coins"));
    }

    [Fact]
    public void A_broken_file_with_a_broken_copy_starts_empty_and_keeps_the_file_aside()
    {
        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(FilePath + ".bak", "more garbage");

        var store = Open();

        Assert.False(store.HasKey("coins"));
        // The kept text is that of the main file, not that of its copy.
        Assert.Equal("garbage", File.ReadAllText(KeptPath));
        Assert.Contains(_log.Errors, e => e.Contains("start empty"));
    }

    [Fact]
    public void A_half_written_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Save();
        File.WriteAllText(FilePath + ".tmp", """{"format": 1, "entr""");

        var reopened = Open();
        Assert.Equal(10, reopened.GetInt("coins"));
        reopened.SetInt("coins", 11);
        reopened.Save();

        Assert.Equal(11, Open().GetInt("coins"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        // Beside a whole main file, a cut temporary file is not worth a message; the save above
        // replaced it and then renamed it away.
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Each row is refused as a whole, unlike a single bad entry in a sound file. The rows cover
    /// broken syntax, an empty file, a wrong root, a missing or unknown format, entries that are no
    /// array, and a repeated property or trailing text, which a lenient parser would let through.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("""{"entries": []}""")]
    [InlineData("""{"format": 2, "entries": []}""")]
    [InlineData("""{"format": 1, "entries": {}}""")]
    [InlineData("""{"format": 1, "format": 1, "entries": []}""")]
    [InlineData("""{"format": 1, "entries": []} trailing""")]
    public void A_corrupt_file_gives_defaults_is_kept_aside_and_logged(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = Open();

        Assert.Equal(7, store.GetInt("coins", 7));
        // The refused file is moved, not copied, so its name is free for the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(KeptPath));
        var error = Assert.Single(_log.Errors);
        Assert.Contains(FilePath, error);
        Assert.Contains(KeptPath, error);

        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("coins"));
        // Later saves must leave the kept file as it was, because it is the only record of what
        // was refused.
        Assert.Equal(content, File.ReadAllText(KeptPath));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_replace_the_first_kept_one()
    {
        File.WriteAllText(FilePath, "first");
        Open();
        // The clock has not moved, so both files get the same time stamp; the second takes the
        // suffix "-2" instead of overwriting the first.
        File.WriteAllText(FilePath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(KeptPath));
        Assert.Equal("second", File.ReadAllText(KeptPath + "-2"));
    }

    [Fact]
    public void One_bad_entry_is_skipped_and_logged_and_the_others_are_kept()
    {
        // With $$ only double braces insert values, so single braces stay JSON. Entries 1 to 6 are
        // bad: an unknown type, a key that is not Base64, a number too large for int, a number
        // tagged as string, a bare string, and a second "coins". Entries 0, 7 and 8 must load.
        File.WriteAllText(FilePath, $$"""
            {"format": 1, "entries": [
              {"key": "{{Base64("coins")}}", "type": "int", "value": 120},
              {"key": "{{Base64("sound")}}", "type": "bool", "value": 1},
              {"key": "not base64!", "type": "int", "value": 3},
              {"key": "{{Base64("level")}}", "type": "int", "value": 99999999999},
              {"key": "{{Base64("name")}}", "type": "string", "value": 5},
              "stray",
              {"key": "{{Base64("coins")}}", "type": "int", "value": 0},
              {"key": "{{Base64("volume")}}", "type": "float", "value": {{BitConverter.SingleToInt32Bits(0.75f)}}},
              {"key": "{{Base64("player")}}", "type": "string", "value": "{{Base64("Ada")}}"}
            ]}
            """);

        var store = Open();

        // The first entry of a repeated key wins: 120 stays and the later 0 is refused.
        Assert.Equal(120, store.GetInt("coins"));
        Assert.Equal(0.75f, store.GetFloat("volume"));
        Assert.Equal("Ada", store.GetString("player"));
        Assert.False(store.HasKey("sound"));
        Assert.False(store.HasKey("level"));
        Assert.False(store.HasKey("name"));
        Assert.True(File.Exists(FilePath));
        // Skipping entries does not count as a change, so loading alone does not lead to a rewrite
        // of the file that still holds them.
        Assert.False(store.IsDirty);
        var errors = _log.Errors.ToArray();
        Assert.Equal(6, errors.Length);
        Assert.All(errors, e => Assert.Contains(FilePath, e));
        Assert.Contains(errors, e => e.Contains("entries[1]") && e.Contains("'bool'"));
        Assert.Contains(errors, e => e.Contains("entries[6]") && e.Contains("twice"));
    }

    /// <summary>
    /// Each call is wrapped in an action, so getters and setters run through one test and the
    /// results of the getters are dropped.
    /// </summary>
    public static TheoryData<string, Action<PreferencesStore>> NullKeyCalls => new()
    {
        { "GetInt", s => s.GetInt(null!) },
        { "SetInt", s => s.SetInt(null!, 1) },
        { "GetFloat", s => s.GetFloat(null!) },
        { "SetFloat", s => s.SetFloat(null!, 1f) },
        { "GetString", s => s.GetString(null!) },
        { "SetString", s => s.SetString(null!, "v") },
        { "HasKey", s => s.HasKey(null!) },
        { "DeleteKey", s => s.DeleteKey(null!) },
    };

    [Theory]
    [MemberData(nameof(NullKeyCalls))]
    public void A_null_key_is_an_argument_error(string call, Action<PreferencesStore> act)
    {
        var store = Open();

        Assert.Throws<ArgumentNullException>(() => act(store));
        // The key is checked before anything is changed, so a refused setter leaves nothing to
        // save.
        Assert.False(store.IsDirty, call);
    }
}
