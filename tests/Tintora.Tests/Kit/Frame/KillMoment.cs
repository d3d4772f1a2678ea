using System.Diagnostics;
using Testing;

namespace Tintora.Tests.Kit.Frame;

/// <summary>
/// Aims a crash test's SIGKILL at a moment of a game event: the event's line in the game's log, then the preferences'
/// temporary file (the event's write under way) or its going (the write done).
/// </summary>
public static class KillMoment
{
    /// <summary>Where in the event the kill lands: counted from its log line, from the temporary file's appearance, or after it is gone.</summary>
    public enum Anchor
    {
        Line,
        TemporaryFile,
        TemporaryFileGone,
    }

    /// <summary>For each of <paramref name="cases"/> (a level …): its line, 15 ms after it, the write's start, half a millisecond into it, and its end.</summary>
    public static TheoryData<int, Anchor, double> Spread(params int[] cases)
    {
        var data = new TheoryData<int, Anchor, double>();
        foreach (var item in cases)
        {
            data.Add(item, Anchor.Line, 0);
            data.Add(item, Anchor.Line, 15);
            data.Add(item, Anchor.TemporaryFile, 0);
            data.Add(item, Anchor.TemporaryFile, 0.5);
            data.Add(item, Anchor.TemporaryFileGone, 0);
        }
        return data;
    }

    /// <summary>
    /// Spins until the game's log has <paramref name="line"/>. Printed lines reach the test tens of milliseconds late,
    /// past a whole event, so the log file is watched from the start: it has the event's line before its write.
    /// </summary>
    public static void WaitForLogLine(ChildGameProcess game, string line)
    {
        using var log = new LogTail(Path.Combine(game.DataDirectory, "tintora.log"));
        var watch = Stopwatch.StartNew();
        while (!log.Has(line))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(120) && !game.HasExited, $"The game never logged \"{line}\".\n{game.Output}");
            Thread.Yield();
        }
    }

    /// <summary>Spins (no sleep: the moments are a millisecond apart) until the anchor, then for the delay.</summary>
    public static void Aim(Anchor anchor, double delayMs, string temporary)
    {
        var watch = Stopwatch.StartNew();
        // Short: an event missed under load must not run on into the next one's writes.
        var limit = TimeSpan.FromMilliseconds(100);
        if (anchor is Anchor.TemporaryFile or Anchor.TemporaryFileGone)
        {
            while (!File.Exists(temporary) && watch.Elapsed < limit)
            {
            }
        }
        if (anchor == Anchor.TemporaryFileGone)
        {
            while (File.Exists(temporary) && watch.Elapsed < limit)
            {
            }
        }
        var from = watch.Elapsed.TotalMilliseconds;
        while (watch.Elapsed.TotalMilliseconds - from < delayMs)
        {
        }
    }

    /// <summary>
    /// Spins until the preferences file has changed <paramref name="writes"/> times (each save renames a new file into
    /// place), or, <paramref name="midWrite"/>, until the temporary file of that write appears and half a millisecond on.
    /// </summary>
    public static void AfterWrites(string prefs, int writes, bool midWrite)
    {
        var temporary = prefs + ".tmp";
        var watch = Stopwatch.StartNew();
        var limit = TimeSpan.FromMilliseconds(400);
        var seen = Stamp(prefs);
        for (var n = 1; n <= writes && watch.Elapsed < limit; n++)
        {
            if (midWrite && n == writes)
            {
                while (!File.Exists(temporary) && watch.Elapsed < limit)
                {
                }
                var from = watch.Elapsed.TotalMilliseconds;
                while (watch.Elapsed.TotalMilliseconds - from < 0.5)
                {
                }
                return;
            }
            while (Stamp(prefs) == seen && watch.Elapsed < limit)
            {
            }
            seen = Stamp(prefs);
        }
    }

    private static (DateTime, long) Stamp(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? (info.LastWriteTimeUtc, info.Length) : (DateTime.MinValue, -1);
    }

    /// <summary>Reads what the game appends to its log since the last look; a line may arrive in two looks.</summary>
    private sealed class LogTail(string path) : IDisposable
    {
        private readonly System.Text.StringBuilder _seen = new();
        private FileStream? _stream;
        private StreamReader? _reader;

        public bool Has(string line)
        {
            if (_reader is null)
            {
                if (!File.Exists(path))
                {
                    return false;
                }
                _stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                _reader = new StreamReader(_stream);
            }
            var more = _reader.ReadToEnd();
            if (more.Length == 0)
            {
                return false;
            }
            _seen.Append(more);
            if (_seen.ToString().Contains(line, StringComparison.Ordinal))
            {
                return true;
            }
            // Only the tail can still complete a line cut between two looks.
            _seen.Remove(0, Math.Max(0, _seen.Length - line.Length));
            return false;
        }

        public void Dispose()
        {
            _reader?.Dispose();
            _stream?.Dispose();
        }
    }
}
