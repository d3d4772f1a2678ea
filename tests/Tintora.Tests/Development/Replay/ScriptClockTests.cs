using System.Globalization;
using System.Text.Json.Nodes;
using Testing;

namespace Tintora.Tests.Development.Replay;

/// <summary>
/// A script counts a sixtieth of a second a frame, and the game's clock follows its frames even where no development
/// clock is named: a run held up in wall time (a loaded machine, here a stopped process) reaches each timer at the same
/// frame.
/// </summary>
[Trait("Category", "Game")]
public sealed class ScriptClockTests
{
    private const int Stopped = 12;

    [SkippableFact]
    public async Task A_script_run_stopped_for_seconds_of_wall_time_loses_none_of_them_on_its_clock()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGSTOP is a POSIX signal.");
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "script-clock-" + Guid.NewGuid().ToString("N"));
        try
        {
            var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
            File.WriteAllText(Path.Combine(remote, "Level_System.json"), KitHost.HomeStartPayload);
            JsonObject[] steps =
            [
                new() { ["until"] = "GameMenu shown", ["frames"] = 900 },
                new() { ["wait"] = 60 },
                new() { ["tap"] = "GameMenu/PlayButton" },
                new() { ["wait"] = 60 },
            ];
            using (var game = ChildGameProcess.Script(data, "clock", steps, 3000))
            {
                Assert.True(await game.WaitForLineAsync("[--script] Step 0 (", TimeSpan.FromSeconds(120)), game.Output);
                game.Signal(19); // SIGSTOP
                await Task.Delay(TimeSpan.FromSeconds(Stopped));
                game.Signal(18); // SIGCONT
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)) == 0, game.Output);
            }

            // The statistics stamp each event with the game's clock: from the start to the level's start (home, the
            // wait of a second, the tap) is a few seconds of frames, and none of the seconds the process stood still.
            var times = File.ReadLines(Path.Combine(data, "game-statistics.jsonl"))
                .Select(l => JsonNode.Parse(l)!)
                .Select(r => ((string)r["kind"]!, DateTime.Parse((string)r["time"]!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)))
                .ToList();
            var start = times.First(t => t.Item1 == "start").Item2;
            var level = times.Last(t => t.Item1 == "progression").Item2;
            Assert.InRange((level - start).TotalSeconds, 1, Stopped - 2);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
