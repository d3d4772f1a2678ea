/*
 * Writes through a size-limited log sink into a temporary folder and inspects the files it leaves.
 * One test fills the log far past its limit, the other starts from a nearly full file. Both
 * dispose the sink before reading the files, and both pass it a fixed clock.
 */
using Engine.Logging;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private static readonly DateTime _now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_log_rolls_over_at_its_size_limit_keeping_a_few_old_files()
    {
        var path = _folder.Path("tintora.log");
        using (var sink = new FileLogSink(path, () => _now, maxBytes: 1000, keptFiles: 3))
        {
            for (var i = 0; i < 200; i++)
            {
                // 200 records of at least 49 characters make 9,800 bytes or more, beyond what four
                // files of 1000 can hold, so the oldest records must be dropped.
                sink.Write(LogLevel.Info, $"line {i:000} " + new string('x', 40));
            }
        }

        var files = Directory.GetFiles(_folder.Root).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal<string>(["tintora.log", "tintora.log.1", "tintora.log.2", "tintora.log.3"], files);
        Assert.All(Directory.GetFiles(_folder.Root), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        // Newest last: the live file ends with the last line, and each kept file is older than the one before.
        Assert.EndsWith("line 199 " + new string('x', 40), File.ReadAllText(path).TrimEnd());
        // Takes the three digits after "line " from the first record of each file, oldest file
        // first, so the numbers must come out ascending.
        var firstLines = new[] { "tintora.log.3", "tintora.log.2", "tintora.log.1", "tintora.log" }
            .Select(f => int.Parse(File.ReadLines(_folder.Path(f)).First().Split("line ")[1][..3], System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
        Assert.Equal(firstLines.Order(), firstLines);
    }

    [Fact]
    public void A_restart_counts_the_bytes_already_in_the_file()
    {
        var path = _folder.Path("tintora.log");
        // This leaves 991 bytes, so the 17 characters of the next message alone would pass 1000
        // and must force a rollover.
        File.WriteAllText(path, new string('o', 990) + "\n");

        using (var sink = new FileLogSink(path, () => _now, maxBytes: 1000, keptFiles: 1))
        {
            sink.Write(LogLevel.Warning, "after the restart");
        }

        Assert.StartsWith("ooo", File.ReadAllText(path + ".1"));
        Assert.Contains("after the restart", File.ReadAllText(path));
    }
}
