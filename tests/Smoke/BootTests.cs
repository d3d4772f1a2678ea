/*
 * Starts the game as a separate process and judges it from outside, by its exit code, console
 * output, tintora.log and a screenshot. The window test needs a display; the others run headless
 * or stop at a bad option. Headless runs get a fresh data folder, which has to outlive the process
 * because the log is read from it, and a finally block deletes it even when an assertion fails.
 * Exit 0 is a normal end, exit 2 a refused option or level file.
 */
namespace Smoke;

public sealed class BootTests
{
    [SkippableFact]
    public void The_game_boots_through_the_main_scene_to_the_home_screen_and_captures_it()
    {
        Display.Require();
        GameProcess.Capture("home.png", TimeSpan.FromSeconds(60), "--frames", "120");
        // A picture of one flat colour compresses to a very small PNG, so the file size tells a
        // drawn screen from a blank one.
        Assert.True(new FileInfo(GameProcess.CapturePath("home.png")).Length > 10_000, "The capture looks empty.");
    }

    [Fact]
    public void Headless_runs_the_frames_and_exits_cleanly()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--data-dir", data);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(Path.Combine(data, "tintora.log")), "The game's log was not written to the data folder.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_headless_level_board_appears_at_the_same_frame_on_every_run()
    {
        // Each call makes its own data folder, so the second run can't start from anything the
        // first one stored.
        int BoardFrame()
        {
            var data = Artifacts.NewDataDirectory();
            try
            {
                var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "300", "--data-dir", data,
                    "--level", Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-05.json"));
                Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
                // Log lines carry the frame they were written in: "... #17 [BoardSystem] Level 5: 4 x 4 board ...".
                var line = File.ReadLines(Path.Combine(data, "tintora.log")).FirstOrDefault(l => l.Contains("[BoardSystem] Level 5:", StringComparison.Ordinal));
                Assert.True(line is not null, "The level's board was not built within 300 frames.");
                // The spaces around the number tie the match to the frame field: " #17 " gives 17.
                var match = System.Text.RegularExpressions.Regex.Match(line, @" #(\d+) ");
                Assert.True(match.Success, line);
                return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        // Only agreement between the two runs is checked, so the board may move to another frame
        // without breaking this test.
        Assert.Equal(BoardFrame(), BoardFrame());
    }

    [Fact]
    public void A_bad_option_is_refused_with_its_name()
    {
        var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--frames", "many");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames", result.Errors);
    }

    /// <summary>A level file with a rim corner no piece can be made for is refused like any broken file: exit 2, the file and entry named.</summary>
    [Fact]
    public void A_level_whose_rim_cannot_be_built_is_refused_with_exit_2()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var level = Path.Combine(data, "corner.json");
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Main", "level-05.json"));
            var corner = text.IndexOf("\"VerticalDirection\": \"", StringComparison.Ordinal);
            Assert.True(corner > 0, "level-05 has no corner");
            // Index of the first character inside the value's quotes, just past the key, colon and
            // opening quote.
            var value = corner + "\"VerticalDirection\": \"".Length;
            // Replaces only the text between the quotes: a value of "Up" would become "Left", and
            // the rest resumes at the closing quote. The file stays valid JSON, so the refusal
            // comes from the corner and not from a parse error.
            File.WriteAllText(level, text[..value] + "Left" + text[text.IndexOf('"', value)..]);

            var result = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "300", "--data-dir", data, "--level", level);

            Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.Contains("corner.json", result.Output + result.Errors);
            Assert.Contains(".VerticalDirection", result.Output + result.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
