using System.Diagnostics;
using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using Testing;

namespace Tintora.Tests.Kit.Frame;

/// <summary>
/// The game, in a child process scripted to win levels 1 and 2, killed with SIGKILL at a spread of moments through
/// each win (aimed by the win's printed line and by the preferences' temporary file), then started plainly: the saved
/// state is the one before the win or the one after it, never part of it.
/// </summary>
[Trait("Category", "Game")]
public sealed class WinCrashTests
{
    private const int StartCoins = 500;
    private const int CoinsPerWin = 25;

    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    /// <summary>Where in a win the kill lands: counted from the win's printed line, from the temporary file's appearance, or after it is gone.</summary>
    public enum Anchor
    {
        WinLine,
        TemporaryFile,
        TemporaryFileGone,
    }

    public static TheoryData<int, Anchor, double> Moments()
    {
        var data = new TheoryData<int, Anchor, double>();
        foreach (var level in new[] { 1, 2 })
        {
            data.Add(level, Anchor.WinLine, 0);
            data.Add(level, Anchor.WinLine, 15);
            data.Add(level, Anchor.TemporaryFile, 0);
            data.Add(level, Anchor.TemporaryFile, 0.5);
            data.Add(level, Anchor.TemporaryFileGone, 0);
        }
        return data;
    }

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Until(string what) => new() { ["until"] = what, ["frames"] = 900 };

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void A_win_killed_at_any_moment_leaves_the_state_before_or_after_it_whole(int level, Anchor anchor, double delayMs)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "win-crash-" + Guid.NewGuid().ToString("N"));
        var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
        try
        {
            File.WriteAllText(Path.Combine(remote, "Level_System.json"), new JsonObject
            {
                ["LevelToForceStartGame"] = 100,
                ["LevelsToSkipLevelComplete"] = 0,
                ["CoinsOnLevelComplete"] = CoinsPerWin,
            }.ToJsonString());
            var seed = ChildGameProcess.ReadPreferences(data);
            seed.SetInt("Coins", StartCoins);
            seed.Save();

            var temporary = Path.Combine(data, "prefs.json.tmp");
            using (var game = ChildGameProcess.Script(data, "win", [
                Step("solve", Path.Combine(Main, "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 30),
                Step("tap", "LevelComplete/NextButton"),
                Until("LevelComplete hidden"),
                Step("solve", Path.Combine(Main, "level-02.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 600),
            ], 9000))
            {
                // Printed lines reach the test tens of milliseconds late, past the whole win: the win is watched for
                // in the log file from the start, which has its line before the win's write.
                using (var log = new LogTail(Path.Combine(data, "tintora.log")))
                {
                    var watch = Stopwatch.StartNew();
                    while (!log.Has($"[BoardSystem] Level {level} complete."))
                    {
                        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(120) && !game.HasExited, $"The game never won level {level}.\n{game.Output}");
                        Thread.Yield();
                    }
                }
                Aim(anchor, delayMs, temporary);
                game.Kill();
            }

            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            // A plain start from what the kill left: it takes the folder as it is and exits cleanly.
            var (code, output) = ChildGameProcess.RunPlain(data, 120, TimeSpan.FromSeconds(120));
            Assert.True(code == 0, output);
            var prefs = ChildGameProcess.ReadPreferences(data);
            var reached = prefs.GetInt("PreDefinedLevel");
            Assert.True(reached == level - 1 || reached == level, $"After a kill in win {level} the level is {reached}.");
            Assert.Equal(reached, prefs.GetInt("CurrentLevel"));
            var records = prefs.GetString("StarsInLevelProgress") is { Length: > 0 } text ? JArray.Parse(text) : [];
            Assert.Equal(reached, records.Count);
            Assert.Equal(records.Sum(r => (int)r["StarsEarned"]!), prefs.GetInt("TotalStars"));
            Assert.Equal(StartCoins + CoinsPerWin * reached, prefs.GetInt("Coins"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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

    /// <summary>Spins (no sleep: the moments are a millisecond apart) until the anchor, then for the delay.</summary>
    private static void Aim(Anchor anchor, double delayMs, string temporary)
    {
        var watch = Stopwatch.StartNew();
        // Short: a win missed under load must not run on into the next level's writes.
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
}
