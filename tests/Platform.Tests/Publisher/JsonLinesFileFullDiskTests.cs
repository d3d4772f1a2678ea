/*
 * Fills a small mounted disk under a JsonLinesFile, appends while no space is left, then frees the
 * space and appends again. Append answers false for a refused line, and the log captured meanwhile
 * must hold one warning and one summary of the loss. The test skips where no small disk can be
 * mounted.
 */
using Newtonsoft.Json.Linq;
using Platform.Publisher;
using Testing;

namespace Platform.Tests.Publisher;

/// <summary>An analytics file on a disk that fills up: its lines are dropped and counted, never thrown, and it goes on once space returns.</summary>
public sealed class JsonLinesFileFullDiskTests
{
    [SkippableFact]
    public void Lines_the_disk_refuses_are_dropped_and_counted_and_the_file_goes_on_whole_when_space_returns()
    {
        using var disk = SmallDisk.TryMount(256 * 1024, out var why);
        Skip.If(disk is null, why);
        var file = JsonLinesFile.For(Path.Combine(disk.Path, "publisher.jsonl"));
        using var log = new LogCapture();
        Assert.True(file.Append(new JObject { ["event"] = "first" }));
        disk.LeaveFree(0);

        var refused = Enumerable.Range(0, 4).Count(i => !file.Append(new JObject { ["event"] = "lost", ["pad"] = new string('x', 6000) }));
        // Read before space returns, because the next successful append sets the count back to 0:
        // hence 4 here and 0 in the tuple below.
        var dropped = file.DroppedLines;
        disk.Free();
        Assert.True(file.Append(new JObject { ["event"] = "last" }));

        Assert.Equal((4, 4L, 0L), (refused, dropped, file.DroppedLines));
        Assert.Equal(["first", "last"], file.ReadAll().Select(r => (string?)r["event"]).Where(e => e != "lost"));
        Assert.Single(log.Warnings, w => w.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.Contains("4 lines were dropped", StringComparison.Ordinal));
    }
}
