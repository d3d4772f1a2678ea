using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>
/// Frame cost in the window, read from the game's own frame-stats report: draw counts, and the game's frame time
/// against a bare draw of the same draws in the same run (a ratio, so the machine's load cancels out).
/// </summary>
[Collection(FrameTimingCollection.Name)]
public sealed partial class FrameStatsTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void A_game_sized_board_frames_cost_little_more_than_drawing_the_same_scene_bare()
    {
        Display.Require();
        var report = Run("render-bench", "--scene", "render-bench", "--frames", "240", "--uncapped", "--bare-frames", "240");
        var ratio = double.Parse(Ratio().Match(report).Groups["ratio"].Value, CultureInfo.InvariantCulture);
        Assert.True(ratio <= 1.5, $"a game frame takes {ratio:0.00} times a bare draw of its scene\n{report}");
    }

#if DEBUG
    [SkippableFact]
    public void Bare_frames_after_a_won_level_redraw_its_board_not_the_scene_left_at_the_end()
    {
        Display.Require();
        var main = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main");
        var data = Artifacts.NewDataDirectory();
        try
        {
            var stats = Path.Combine(data, "level-01.frames.csv");
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--level", Path.Combine(main, "level-01.json"),
                "--replay", Path.Combine(main, "level-01.solution.json"), "--uncapped", "--bare-frames", "30", "--frame-stats", stats, "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            var rows = File.ReadLines(stats).Skip(1).Where(l => !l.StartsWith('#')).Select(l => l.Split(',')).ToList();
            var summary = string.Join('\n', File.ReadLines(stats).Where(l => l.StartsWith('#')));
            output.WriteLine(summary);
            var kept = Kept().Match(summary);
            Assert.True(kept.Success, summary);
            var draws = (kept.Groups["opaque"].Value, kept.Groups["transparent"].Value);
            var last = rows.Last(r => r[1] == "0");
            // The replay ends once the level is won: its last scene draws less than the board did.
            Assert.True(int.Parse(last[6], CultureInfo.InvariantCulture) + int.Parse(last[7], CultureInfo.InvariantCulture)
                < int.Parse(draws.Item1, CultureInfo.InvariantCulture) + int.Parse(draws.Item2, CultureInfo.InvariantCulture), summary);
            Assert.All(rows.Where(r => r[1] == "1"), r => Assert.Equal(draws, (r[6], r[7])));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
#endif

    [SkippableFact]
    public void The_biggest_level_draws_its_transparent_pass_in_at_most_forty_draws()
    {
        Display.Require();
        var level = Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-40.json");
        var report = Run("level-40", "--level", level, "--frames", "200");
        var game = GameLine().Match(report);
        Assert.True(game.Success, report);
        var transparent = int.Parse(game.Groups["transparent"].Value, CultureInfo.InvariantCulture);
        Assert.InRange(transparent, 1, 40);
    }

    /// <summary>Runs the windowed game with a frame-stats file and returns its summary lines.</summary>
    private string Run(string name, params string[] args)
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var stats = Path.Combine(data, name + ".frames.csv");
            var result = GameProcess.Run(TimeSpan.FromSeconds(120), [.. args, "--frame-stats", stats, "--data-dir", data]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(stats), "No frame-stats file was written.");
            var summary = string.Join('\n', File.ReadLines(stats).Where(l => l.StartsWith('#')));
            output.WriteLine(summary);
            return summary;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [GeneratedRegex(@"bare frames redraw frame \d+: (?<opaque>\d+) opaque, (?<transparent>\d+) transparent draws")]
    private static partial Regex Kept();

    [GeneratedRegex(@"game/bare p50: (?<ratio>[0-9.]+)")]
    private static partial Regex Ratio();

    [GeneratedRegex(@"\[frame-stats\] game .*draws max (?<opaque>\d+) opaque, (?<transparent>\d+) transparent")]
    private static partial Regex GameLine();
}
