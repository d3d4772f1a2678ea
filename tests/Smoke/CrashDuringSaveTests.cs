/*
 * Kills the game around its cloud save on one data folder, for up to three rounds, then checks
 * that it still runs to a normal end. Each round starts the game, polls the back end's database
 * for a player document, waits a few random milliseconds, kills the process and reads prefs.json
 * back. The back end runs inside the test's own process, so it outlives each kill. The rounds
 * share both folders, so each one starts from what the previous kill left behind.
 */
using System.Diagnostics;
using Backend;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Smoke;

/// <summary>The game killed with SIGKILL while it saves to a back end of its own process, then started again.</summary>
public sealed class CrashDuringSaveTests
{
    [SkippableFact]
    public async Task A_game_killed_during_its_cloud_save_restarts_with_whole_preferences_and_a_consistent_saving_record()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        var data = Artifacts.NewDataDirectory();
        var backendData = Path.Combine(data, "separate-backend");
        // Port 0 lets the system pick a free port; BaseAddress then holds the real one, which is
        // handed to the game.
        using var backend = BackendApp.Start(new BackendOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DataDirectory = backendData,
            ConsoleLogging = false,
            HandleSignals = false,
        });
        try
        {
            // A player at level 7, so a save is told apart from none by the level it records.
            var seed = new PreferencesStore(Path.Combine(data, "prefs.json"));
            seed.SetInt("CurrentLevel", 7);
            seed.Save();
            // The fixed seed repeats the same delays on every test run; Next(30) gives 0 to 29
            // milliseconds, so the kills land at different points.
            var random = new Random(43);
            for (var round = 0; round < 3; round++)
            {
                using var game = Start(data, backend.BaseAddress);
                var saved = await WaitForDocumentsAsync(Path.Combine(backendData, "backend.db"), TimeSpan.FromSeconds(60));
                if (round > 0 && !saved)
                {
                    break;
                }
                Assert.True(saved, "The game never saved to the back end.");
                await Task.Delay(random.Next(30));
                game.Kill();
                // Kill only sends the signal, so the process has to be gone before its files are
                // read.
                game.WaitForExit();

                var files = Directory.GetFiles(data, "prefs.json.corrupt-*");
                Assert.Empty(files);
                var prefs = new PreferencesStore(Path.Combine(data, "prefs.json"));
                Assert.Equal(7, prefs.GetInt("CurrentLevel"));
                var record = prefs.GetString("StateSavingProgressInfo");
                // The -1 default tells a level that was never recorded from the seeded 7.
                var lastLevel = prefs.GetInt("UserStateLastSavingLevel", -1);
                if (record.Length == 0)
                {
                    // Without a saving record there must be no saved level either; one without the
                    // other would mean a half-written state.
                    Assert.Equal(-1, lastLevel);
                }
                else
                {
                    var parsed = JObject.Parse(record);
                    Assert.Equal(["_lastFetchTime", "_lastFullFetchTime", "_isStateRecoveredInTheCurrentInstall", "LastSaveTime", "LastFullSaveTime"],
                        parsed.Properties().Select(p => p.Name));
                    // A LastSaveTime above 0 requires level 7, and a time of 0 requires that no
                    // level is recorded, so the two preferences must change together.
                    Assert.Equal((long)parsed["LastSaveTime"]! > 0 ? 7 : -1, lastLevel);
                }
            }
            // And it plays on from there.
            using var last = Start(data, backend.BaseAddress, "--frames", "200");
            // ExitCode throws while the process is still running, so the wait is checked first.
            Assert.True(last.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Equal(0, last.ExitCode);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Process Start(string data, Uri backend, params string[] more)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (var arg in new[] { GameProcess.GameAssembly, "--headless", "--data-dir", data, "--backend", backend.ToString() }.Concat(more))
        {
            info.ArgumentList.Add(arg);
        }
        var game = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
        // Both streams are redirected, so they have to be drained or the game could block on a
        // full pipe; with no handler attached the text is dropped.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Polls the back end's database until a player document is in it.</summary>
    private static async Task<bool> WaitForDocumentsAsync(string database, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < timeout)
        {
            if (File.Exists(database))
            {
                // The database file can exist before its table does, or be locked by a write;
                // either raises SqliteException, which counts as not saved yet and leads to
                // another poll.
                try
                {
                    // Read-only mode keeps the poll from creating or changing the database, and
                    // without pooling each connection closes its file when disposed.
                    using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "SELECT COUNT(*) FROM documents WHERE collection = 'UserState';";
                    if (Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0)
                    {
                        return true;
                    }
                }
                catch (SqliteException)
                {
                }
            }
            await Task.Delay(5);
        }
        return false;
    }
}
