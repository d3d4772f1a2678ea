using Engine.Storage;
using Engine.Timing;
using Testing;

namespace Engine.Tests.Storage;

/// <summary>
/// The three files a save leaves (the file, its temporary file, the copy kept before it), each missing, empty, cut
/// short or whole: a start uses the file when whole, else the whole one of the other two written last, else nothing;
/// every file that is not whole is still somewhere in the folder afterwards and after the next save, and a start that
/// had to choose says in one line which file it used.
/// </summary>
public sealed class PreferencesRecoveryTests : IDisposable
{
    public enum Kind
    {
        Missing,
        Empty,
        Truncated,
        Whole,
    }

    private static readonly DateTime _now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<Kind, Kind, Kind> All()
    {
        var data = new TheoryData<Kind, Kind, Kind>();
        foreach (var file in Enum.GetValues<Kind>())
        {
            foreach (var temporary in Enum.GetValues<Kind>())
            {
                foreach (var copy in Enum.GetValues<Kind>())
                {
                    data.Add(file, temporary, copy);
                }
            }
        }
        return data;
    }

    /// <summary>The bytes of a store that holds <paramref name="coins"/>, written by the store itself.</summary>
    private byte[] Whole(int coins)
    {
        var scratch = _folder.Path($"scratch-{coins}.json");
        var store = new PreferencesStore(scratch);
        store.SetInt("coins", coins);
        store.SetString("name", new string('x', 200));
        store.Save();
        var bytes = File.ReadAllBytes(scratch);
        File.Delete(scratch);
        File.Delete(scratch + ".bak");
        return bytes;
    }

    private byte[]? Place(string path, Kind kind, int coins, DateTime written)
    {
        byte[]? bytes = kind switch
        {
            Kind.Missing => null,
            Kind.Empty => [],
            Kind.Truncated => Whole(coins)[..(Whole(coins).Length / 2)],
            _ => Whole(coins),
        };
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
            File.SetLastWriteTimeUtc(path, written);
        }
        return bytes;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_start_uses_the_whole_file_written_last_and_keeps_every_broken_one(Kind file, Kind temporary, Kind copy)
    {
        var path = _folder.Path("prefs.json");
        // As saves leave them: the copy oldest, then the file, then the temporary file of the save after it.
        Place(path + ".bak", copy, 1, _now.AddMinutes(-2));
        Place(path, file, 2, _now.AddMinutes(-1));
        var temporaryBytes = Place(path + ".tmp", temporary, 3, _now);
        var broken = new[] { (file, 2), (temporary, 3), (copy, 1) }.Where(b => b.Item1 == Kind.Truncated).Select(b => Whole(b.Item2)[..(Whole(b.Item2).Length / 2)]).ToList();

        var store = new PreferencesStore(path, new ManualTimeSource(_now));

        int? expected = file == Kind.Whole ? 2 : temporary == Kind.Whole ? 3 : copy == Kind.Whole ? 1 : null;
        Assert.Equal(expected, store.HasKey("coins") ? store.GetInt("coins") : null);
        var chose = file != Kind.Whole && (file != Kind.Missing || temporary != Kind.Missing || copy != Kind.Missing);
        var lines = _log.Lines.Where(l => l.Message.StartsWith("[Preferences]", StringComparison.Ordinal)).ToList();
        Assert.Equal(chose ? 1 : 0, lines.Count);
        if (expected is { } used && chose)
        {
            var name = used == 3 ? "prefs.json.tmp" : "prefs.json.bak";
            Assert.Contains("restored the preferences from " + _folder.Path(name), lines[0].Message, StringComparison.Ordinal);
        }

        // The next saves cannot overwrite what was not whole when the file was not (beside a whole file the other two
        // are only what its own saves left), nor the file that was used.
        store.SetInt("coins", 10);
        store.Save();
        store.SetInt("coins", 11);
        store.Save();
        var left = Directory.GetFiles(_folder.Root).Select(File.ReadAllBytes).ToList();
        foreach (var bytes in file == Kind.Whole ? [] : broken)
        {
            Assert.Contains(left, b => b.AsSpan().SequenceEqual(bytes));
        }
        if (temporary == Kind.Whole && file != Kind.Whole)
        {
            Assert.NotNull(temporaryBytes);
            Assert.Equal(11, new PreferencesStore(path).GetInt("coins"));
        }
    }

    [Theory]
    [InlineData(Kind.Missing)]
    [InlineData(Kind.Empty)]
    public void A_missing_or_empty_file_with_a_whole_temporary_file_and_no_copy_keeps_its_values(Kind file)
    {
        var path = _folder.Path("prefs.json");
        Place(path, file, 2, _now.AddMinutes(-1));
        Place(path + ".tmp", Kind.Whole, 3, _now);

        Assert.Equal(3, new PreferencesStore(path).GetInt("coins"));
        // It took the file's place: the next start reads it as the file, and a save keeps it as the copy.
        Assert.False(File.Exists(path + ".tmp"));
        var again = new PreferencesStore(path);
        Assert.Equal(3, again.GetInt("coins"));
        again.SetInt("coins", 4);
        again.Save();
        Assert.Equal(3, new PreferencesStore(path + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_whole_temporary_file_older_than_the_copy_gives_way_to_the_copy()
    {
        var path = _folder.Path("prefs.json");
        Place(path + ".tmp", Kind.Whole, 3, _now.AddMinutes(-5));
        Place(path + ".bak", Kind.Whole, 1, _now);

        Assert.Equal(1, new PreferencesStore(path).GetInt("coins"));
    }
}
