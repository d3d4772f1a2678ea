using System.Diagnostics;
using Backend;
using Engine.Storage;

namespace Smoke;

/// <summary>A terminal's Ctrl+C and a service manager's SIGTERM close the headless game as its close button does.</summary>
public sealed class QuitSignalTests
{
    private const string SigInt = "INT";
    private const string SigTerm = "TERM";

    [SkippableTheory]
    [InlineData(SigTerm, false, false)]
    [InlineData(SigInt, false, false)]
    [InlineData(SigTerm, true, false)]
    [InlineData(SigTerm, false, true)]
    [InlineData(SigInt, false, true)]
    public async Task A_quit_signal_ends_the_game_with_code_zero_within_two_seconds_with_its_preferences_written(string signal, bool separateBackend, bool scripted)
    {
        Skip.If(OperatingSystem.IsWindows(), "POSIX signals only.");
        var data = Artifacts.NewDataDirectory(shippedStart: true);
        RunningBackend? backend = null;
        try
        {
            string[] more = [];
            if (separateBackend)
            {
                backend = BackendApp.Start(new BackendOptions
                {
                    Urls = ["http://127.0.0.1:0"],
                    DataDirectory = Path.Combine(data, "separate-backend"),
                    ConsoleLogging = false,
                    HandleSignals = false,
                });
                more = ["--backend", backend.BaseAddress.ToString()];
            }
            var info = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = AppContext.BaseDirectory,
            };
            if (scripted)
            {
                // A script still far from its end: the signal, not the script, ends the run.
                var script = Path.Combine(data, "long.script.json");
                File.WriteAllText(script, "[{\"wait\": 1000000}]");
                more = [.. more, "--script", script];
            }
            foreach (var arg in new[] { GameProcess.GameAssembly, "--headless", "--verbose", "--data-dir", data }.Concat(more))
            {
                info.ArgumentList.Add(arg);
            }
            using var game = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
            // The test goes on on a pool thread, never inside the handler that reads the game's output.
            var inLevel = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var output = new System.Text.StringBuilder();
            game.OutputDataReceived += (_, e) =>
            {
                lock (output)
                {
                    output.AppendLine(e.Data);
                }
                if (e.Data?.Contains("[BoardSystem] Level 1:", StringComparison.Ordinal) == true)
                {
                    inLevel.TrySetResult();
                }
            };
            game.ErrorDataReceived += (_, e) =>
            {
                lock (output)
                {
                    output.AppendLine(e.Data);
                }
            };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            try
            {
                var reached = await Task.WhenAny(inLevel.Task, Task.Delay(TimeSpan.FromSeconds(60))) == inLevel.Task;
                Assert.True(reached, "The game never reached level 1.\n" + output);

                var sent = Stopwatch.StartNew();
                Send(signal, game.Id);
                var exited = game.WaitForExit(TimeSpan.FromSeconds(2));
                sent.Stop();

                Assert.True(exited, $"Still running 2 s after signal {signal}.\n{output}");
                game.WaitForExit();
                Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{output}");
            }
            finally
            {
                if (!game.HasExited)
                {
                    game.Kill(entireProcessTree: true);
                }
            }
            var prefs = new PreferencesStore(Path.Combine(data, "prefs.json"));
            // The life level 1 took at its start is on disk, beside the device's identity.
            Assert.True(prefs.HasKey("LivesCount"));
            Assert.NotEqual(string.Empty, prefs.GetString("nakama.deviceId"));
            Assert.Contains("received; the game closes.", File.ReadAllText(Path.Combine(data, "tintora.log")), StringComparison.Ordinal);
        }
        finally
        {
            backend?.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Sends the signal the way a shell does.</summary>
    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) } })
            ?? throw new InvalidOperationException("Could not run kill.");
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
