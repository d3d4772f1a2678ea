using Backend;
using Engine.Storage;
using Testing;

namespace Smoke;

/// <summary>
/// A terminal's Ctrl+C and a service manager's SIGTERM close the headless game as its close button does. How fast is
/// the benchmark's to say (bench/Tintora.Bench, QuitSignalBench); the deadline here only catches a game that hangs.
/// </summary>
public sealed class QuitSignalTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    private static readonly TimeSpan _hang = TimeSpan.FromSeconds(30);

    [SkippableTheory]
    [InlineData(SigTerm, false, false)]
    [InlineData(SigInt, false, false)]
    [InlineData(SigTerm, true, false)]
#if DEBUG
    // A script run exists in development builds only.
    [InlineData(SigTerm, false, true)]
    [InlineData(SigInt, false, true)]
#endif
    public async Task A_quit_signal_ends_the_game_with_code_zero_and_its_preferences_written(int signal, bool separateBackend, bool scripted)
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
            if (scripted)
            {
                // A script still far from its end: the signal, not the script, ends the run.
                var script = Path.Combine(data, "long.script.json");
                File.WriteAllText(script, "[{\"wait\": 1000000}]");
                more = [.. more, "--script", script];
            }
            using (var game = ChildGameProcess.Start(data, more))
            {
                Assert.True(await game.WaitForLineAsync("[BoardSystem] Level 1:", TimeSpan.FromSeconds(60)), "The game never reached level 1.\n" + game.Output);
                game.Signal(signal);
                // A run still going at the deadline is killed and fails the test: the close hangs.
                var code = game.WaitForExit(_hang);
                Assert.True(code == 0, $"exit {code} after signal {signal}\n{game.Output}");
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
}
