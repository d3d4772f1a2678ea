using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Storage;
using Newtonsoft.Json.Linq;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The headless game, scripted to win levels 1 and 2, killed with SIGKILL at a spread of moments through each win
/// (aimed by the win's log line and by the preferences' temporary file), then started again plainly: the saved state
/// is the one before the win or the one after it, never part of it.
/// </summary>
public sealed class KilledWinTests
{
    private const int StartCoins = 500;
    private const int CoinsPerWin = 25;

    private static readonly string Main = Path.Combine("content", "Levels", "Main");

    /// <summary>Where in a win the kill lands: counted from the win's log line, from the temporary file's appearance, or after it is gone.</summary>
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

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public async Task A_win_killed_at_any_moment_leaves_the_state_before_or_after_it_whole(int level, Anchor anchor, double delayMs)
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Artifacts.NewDataDirectory(shippedStart: true);
        try
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject
            {
                ["LevelToForceStartGame"] = 100,
                ["LevelsToSkipLevelComplete"] = 0,
                ["CoinsOnLevelComplete"] = CoinsPerWin,
            });
            DataFolder.SeedPreferences(data, ("Coins", StartCoins));
            var script = Path.Combine(data, "win.script.json");
            File.WriteAllText(script, new JsonArray([
                Step("solve", Path.Combine(Main, "level-01.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 30),
                Step("tap", "LevelComplete/NextButton"),
                Until("LevelComplete hidden"),
                Step("solve", Path.Combine(Main, "level-02.solution.json")),
                Until("LevelComplete shown"),
                Step("wait", 600),
            ]).ToJsonString());

            var winLine = $"[BoardSystem] Level {level} complete.";
            var temporary = Path.Combine(data, "prefs.json.tmp");
            using (var game = Start(data, "--script", script, "--frames", "9000"))
            {
                var won = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                var output = new System.Text.StringBuilder();
                game.OutputDataReceived += (_, e) =>
                {
                    lock (output)
                    {
                        output.AppendLine(e.Data);
                    }
                    if (e.Data?.Contains(winLine, StringComparison.Ordinal) == true)
                    {
                        won.TrySetResult();
                    }
                };
                game.BeginOutputReadLine();
                game.BeginErrorReadLine();
                // The win's line is watched for in the log too: it reaches the file before the pipe.
                using var log = new LogTail(Path.Combine(data, "tintora.log"));
                var watch = Stopwatch.StartNew();
                while (!won.Task.IsCompleted && !log.Has(winLine))
                {
                    if (watch.Elapsed > TimeSpan.FromSeconds(120) || game.HasExited)
                    {
                        lock (output)
                        {
                            Assert.Fail($"The game never won level {level}.\n{output}");
                        }
                    }
                    await Task.Yield();
                }
                Aim(anchor, delayMs, temporary);
                game.Kill();
                await game.WaitForExitAsync();
            }

            Assert.Empty(Directory.GetFiles(data, "prefs.json.corrupt-*"));
            // A plain start from what the kill left; it must take the folder as it is and exit cleanly.
            using (var plain = Start(data, "--frames", "120"))
            {
                plain.BeginOutputReadLine();
                plain.BeginErrorReadLine();
                Assert.True(plain.WaitForExit(TimeSpan.FromSeconds(120)), "The plain start did not end.");
                Assert.Equal(0, plain.ExitCode);
            }
            var prefs = new PreferencesStore(Path.Combine(data, "prefs.json"));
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

    /// <summary>Spins (no sleep: the moments are a millisecond apart) until the anchor, then for the delay.</summary>
    private static void Aim(Anchor anchor, double delayMs, string temporary)
    {
        var watch = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(2);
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
            var found = _seen.ToString().Contains(line, StringComparison.Ordinal);
            // Only the tail can still complete a line cut between two looks.
            var keep = Math.Min(_seen.Length, line.Length);
            _seen.Remove(0, _seen.Length - keep);
            return found;
        }

        public void Dispose()
        {
            _reader?.Dispose();
            _stream?.Dispose();
        }
    }

    private static Process Start(string data, params string[] more)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (var arg in new[] { GameProcess.GameAssembly, "--headless", "--data-dir", data }.Concat(more))
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
    }
}
