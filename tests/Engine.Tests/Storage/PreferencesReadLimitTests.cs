/*
 * Puts hand-made files where PreferencesStore expects its own and checks what it loads and what it
 * leaves beside them. The first theory sets an unusable file next to a good .bak copy and measures
 * memory while the store opens; the second mixes an unreadable entry with a readable one; the last
 * test calls KeepAside directly. In the theories the files must be in place before the store is
 * constructed, because the constructor does the loading. Both entry tests then read the file at
 * RejectedPath, which holds one JSON object per line.
 */
using System.Diagnostics;
using Engine.Storage;
using Newtonsoft.Json.Linq;
using Testing;

namespace Engine.Tests.Storage;

/// <summary>
/// Preferences files that no real state makes (endless, huge, not a file at all) are refused without being read whole,
/// and the last good copy is used; entries that cannot be read are kept aside in the rejected file.
/// </summary>
public sealed class PreferencesReadLimitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.Path("prefs.json");

    /// <summary>A last good copy that holds 7 coins.</summary>
    private void WriteGoodCopy()
    {
        // Saved under another name and then moved, so the copy has the store's own format while
        // prefs.json stays free for the case to create.
        var store = new PreferencesStore(_folder.Path("good.json"));
        store.SetInt("Coins", 7);
        store.Save();
        File.Move(_folder.Path("good.json"), PrefsPath + ".bak");
    }

    public static TheoryData<string> Specials() => ["a link to /dev/zero", "a 120 MB file", "a pipe", "an empty file", "a link to nothing"];

    [SkippableTheory]
    [MemberData(nameof(Specials))]
    public void A_file_no_real_state_makes_is_refused_unread_and_the_last_good_copy_is_used(string what)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Device files, pipes and links as Linux has them.");
        WriteGoodCopy();
        switch (what)
        {
            case "a link to /dev/zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "a 120 MB file":
                using (var big = File.Create(PrefsPath))
                {
                    // Extends the file without writing its content. Its 125,829,120 bytes are far
                    // above the 16,777,216 allowed below, so reading it whole would fail the
                    // allocation check.
                    big.SetLength(120L * 1024 * 1024);
                }
                break;
            case "a pipe":
                // Opening a pipe for reading waits until something opens it for writing, and
                // nothing here does, so a store that simply opened it would hang instead of
                // failing.
                Skip.IfNot(Run("mkfifo", PrefsPath) == 0, "mkfifo is not there.");
                break;
            case "an empty file":
                File.WriteAllBytes(PrefsPath, []);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(PrefsPath, _folder.Path("gone.json"));
                break;
        }
        using var log = new LogCapture();
        // The counter only grows and covers this thread alone, so buffers already collected still
        // count. It is read after the log capture is built, to leave that out of the difference.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var store = new PreferencesStore(PrefsPath);

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 16L * 1024 * 1024, $"{what}: read whole into memory");
        Assert.Equal(7, store.GetInt("Coins"));
        Assert.Contains(log.Errors, e => e.Contains("is corrupt", StringComparison.Ordinal));
        // The refused file is kept aside and the next save writes a regular file in its place.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Root, "prefs.json.corrupt-*"));
        store.Save();
        Assert.Equal(7, new PreferencesStore(PrefsPath).GetInt("Coins"));
    }

    /// <summary>
    /// 2147483648 is int.MaxValue + 1, "120" in quotes is a JSON string and 1.5 has a fraction, so
    /// none of them is an int. In the last row the number is plain and the tag is what gets
    /// refused.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries() => new()
    {
        // The key, its entry's type tag and raw value, as a damaged or hand-edited file holds them.
        { "Coins", "int", "2147483648" },
        { "Coins", "int", "\"120\"" },
        { "Coins", "int", "1.5" },
        { "Lives", "float", "\"fast\"" },
        { "Name", "string", "12" },
        { "Level", "double", "3" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void An_entry_that_cannot_be_read_is_kept_aside_once_and_the_others_load(string key, string type, string raw)
    {
        // JToken.Parse keeps the JSON kind of the raw text: "\"120\"" becomes a string token and
        // 1.5 a number, as they would stand in a file.
        var entry = new JObject { ["key"] = Encode(key), ["type"] = type, ["value"] = JToken.Parse(raw) };
        var good = new JObject { ["key"] = Encode("Music"), ["type"] = "int", ["value"] = 1 };
        File.WriteAllText(PrefsPath, new JObject { ["format"] = 1, ["entries"] = new JArray(entry, good) }.ToString());

        var store = new PreferencesStore(PrefsPath);
        store.Save();
        _ = new PreferencesStore(PrefsPath);
        // Puts the same bad entry back after the save, so the next load meets it again. The single
        // kept line below shows that a repeat is not recorded twice.
        File.WriteAllText(PrefsPath, new JObject { ["format"] = 1, ["entries"] = new JArray(entry.DeepClone(), good.DeepClone()) }.ToString());
        _ = new PreferencesStore(PrefsPath);

        Assert.False(store.HasKey(key));
        Assert.Equal(1, store.GetInt("Music"));
        var kept = File.ReadAllLines(store.RejectedPath).Select(JObject.Parse).ToList();
        Assert.Single(kept);
        Assert.Equal(key, (string?)kept[0]["key"]);
        // The kept entry must equal the one in the file, encoded key included; the readable key
        // stands beside it in "key".
        Assert.True(JToken.DeepEquals(entry, kept[0]["entry"]), kept[0].ToString());
        Assert.False(string.IsNullOrEmpty((string?)kept[0]["problem"]));
    }

    [Fact]
    public void A_stored_entry_a_reader_refuses_is_kept_aside_with_its_type_tag()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetFloat("Coins", 120f);

        store.KeepAside("Coins", "holds a number where a whole number belongs");
        store.KeepAside("Coins", "holds a number where a whole number belongs");

        var kept = JObject.Parse(Assert.Single(File.ReadAllLines(store.RejectedPath)));
        Assert.Equal("float", (string?)kept["entry"]!["type"]);
        // Floats are stored as the integer of their bits: 120f is kept as 1123024896 (0x42F00000),
        // not as 120.
        Assert.Equal(BitConverter.SingleToInt32Bits(120f), (int)kept["entry"]!["value"]!);
        // Keeping an entry aside only records it; the store still holds the value.
        Assert.Equal(120f, store.GetFloat("Coins"));
    }

    /// <summary>
    /// Keys and strings stand in the file as Base64 of their UTF-16 bytes.
    /// </summary>
    private static string Encode(string text) => Convert.ToBase64String(System.Text.Encoding.Unicode.GetBytes(text));

    /// <summary>
    /// Returns the exit code, or -1 when the command cannot be started, so a caller that tests for
    /// 0 handles both failures alike. Arguments go through ArgumentList and need no quoting.
    /// </summary>
    private static int Run(string command, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(command) { UseShellExecute = false };
            foreach (var arg in args)
            {
                info.ArgumentList.Add(arg);
            }
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
