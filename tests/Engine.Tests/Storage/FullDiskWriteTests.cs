/*
 * Runs FileLogSink and PreferencesStore against a small real disk that is filled and then freed.
 * Each test first writes successfully, then fails while there is no room, and finally writes again
 * to see the recovery. Where no such disk can be mounted the tests are skipped with the reason.
 */
using Engine.Logging;
using Engine.Storage;
using Testing;

namespace Engine.Tests.Storage;

/// <summary>The log and the preferences on a disk that fills up and frees again: nothing throws, lines are counted, the state waits in memory.</summary>
public sealed class FullDiskWriteTests
{
    [SkippableFact]
    public void The_log_drops_and_counts_lines_on_a_full_disk_and_says_so_once_space_returns()
    {
        using var disk = SmallDisk.TryMount(256 * 1024, out var why);
        Skip.If(disk is null, why);
        var path = Path.Combine(disk.Path, "tintora.log");
        var sink = new FileLogSink(path, () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        sink.Write(LogLevel.Info, "before");
        disk.LeaveFree(0);

        for (var i = 0; i < 5; i++)
        {
            sink.Write(LogLevel.Info, "lost line " + new string('x', 5000));
        }
        // Read before space returns, because the next successful write reports the count and sets
        // it back to 0.
        var dropped = sink.DroppedLines;
        disk.Free();
        sink.Write(LogLevel.Info, "after");
        // Disposed before reading, so the file is complete and closed. The notice about dropped
        // lines comes before "after", which must remain the last line.
        sink.Dispose();

        Assert.Equal(5, dropped);
        Assert.Equal(0, sink.DroppedLines);
        var text = File.ReadAllText(path);
        Assert.Contains("before", text, StringComparison.Ordinal);
        Assert.Contains("[Log] 5 log lines were dropped while the log could not be written.", text, StringComparison.Ordinal);
        Assert.EndsWith("after" + Environment.NewLine, text, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_save_on_a_full_disk_keeps_the_state_in_memory_reports_it_once_and_writes_it_when_space_returns()
    {
        using var disk = SmallDisk.TryMount(256 * 1024, out var why);
        Skip.If(disk is null, why);
        var path = Path.Combine(disk.Path, "prefs.json");
        var store = new PreferencesStore(path);
        store.SetInt("Coins", 5);
        store.Save();
        var reports = new List<bool>();
        // Subscribed after the first good save, so the list holds only what the full disk causes.
        store.SavingFailedChanged += reports.Add;
        disk.LeaveFree(0);

        store.SetString("Records", new string('r', 20000));
        store.Save();
        // The second failing save must not report again: the event marks a change of state, not
        // each attempt.
        store.Save();

        Assert.True(store.IsDiskFull);
        Assert.True(store.IsDirty);
        // A second store reads what is really on disk: the failed saves must have left the earlier
        // file readable.
        Assert.Equal(5, new PreferencesStore(path).GetInt("Coins"));
        disk.Free();
        store.Save();
        // One report when saving starts to fail and one when it works again.
        Assert.Equal([true, false], reports);
        Assert.False(store.IsFailing);
        Assert.Equal(20000, new PreferencesStore(path).GetString("Records").Length);
    }
}
